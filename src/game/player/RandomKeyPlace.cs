namespace FiveDays.Game.Player;

/// <summary>Puts the key in one of its places at random when the house starts: that place is switched on.</summary>
public sealed class RandomKeyPlace : Component
{
    public GameObject keyPlace1 = null!;
    public GameObject keyPlace2 = null!;
    public GameObject keyPlace3 = null!;
    public float number;

    public override void Start()
    {
        number = World.Random.Range(1, 4);
        var place = (int)number switch
        {
            1 => keyPlace1,
            2 => keyPlace2,
            3 => keyPlace3,
            _ => null,
        };
        place?.SetActive(true);
    }
}
