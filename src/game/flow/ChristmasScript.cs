namespace FiveDays.Game.Flow;

/// <summary>Switches the Christmas decorations on when it is Christmas, by the switch object or this scene's own say.</summary>
public class ChristmasScript : Component
{
    public const string SwitchName = "ItsTimeForChristmas";

    // the switch is made by the splash and kept across loads, so no builder of this scene can hand it over
    [EmptyInScene("found by name when it starts: the switch that the splash makes and keeps across loads")]
    public GameObject? ChristmasHolder;
    public bool itsChristmas;
    public GameObject[] christmasStuff = null!;

    public override void Start()
    {
        // a house opened without the splash (straight from the command line) has no switch: that is not Christmas,
        // unless the scene says so itself
        ChristmasHolder = Find(SwitchName);
        if (ChristmasHolder?.GetComponent<ItsTimeForChristmas>() is { itIsChristmas: true })
            itsChristmas = true;
        if (!itsChristmas)
            return;
        foreach (var decoration in christmasStuff)
            decoration.SetActive(true);
    }
}
