namespace FiveDays.Game.Player;

/// <summary>Puts the crowbar in one of its places at random when the house starts: that place is switched on.</summary>
public sealed class RandomKofotPlace : Component
{
    public GameObject kofotPlace1 = null!;
    public GameObject kofotPlace2 = null!;
    public GameObject kofotPlace3 = null!;
    public float number;

    public override void Start()
    {
        number = World.Random.Range(1, 4);
        var place = (int)number switch
        {
            1 => kofotPlace1,
            2 => kofotPlace2,
            3 => kofotPlace3,
            _ => null,
        };
        place?.SetActive(true);
    }
}
