namespace FiveDays.Game.Player;

/// <summary>Puts the can in one of its places at random when the house starts: that place is switched on.</summary>
public sealed class RandomDunkPlace : Component
{
    public GameObject dunkPlace1;
    public GameObject dunkPlace2;
    public GameObject dunkPlace3;
    public GameObject dunkPlace4;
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
