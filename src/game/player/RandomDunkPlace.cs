namespace FiveDays.Game.Player;

/// <summary>Puts the can in one of its places at random when the house starts: that place is switched on.</summary>
public sealed class RandomDunkPlace : Component
{
    public GameObject dunkPlace1 = null!;
    public GameObject dunkPlace2 = null!;
    public GameObject dunkPlace3 = null!;
    public GameObject dunkPlace4 = null!;
    public float number;

    public override void Start()
    {
        number = World.Random.Range(1, 5);
        var place = (int)number switch
        {
            1 => dunkPlace1,
            2 => dunkPlace2,
            3 => dunkPlace3,
            4 => dunkPlace4,
            _ => null,
        };
        place?.SetActive(true);
    }
}
