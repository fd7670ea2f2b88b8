namespace FiveDays.Game.Flow;

/// <summary>Switches the Christmas decorations on when it is Christmas, by the switch object or this scene's own say.</summary>
public class ChristmasScript : Component
{
    public const string SwitchName = "ItsTimeForChristmas";

    public GameObject ChristmasHolder;
    public bool itsChristmas;
    public GameObject[] christmasStuff;

    public override void Start()
    {
        ChristmasHolder = Find(SwitchName);
        if (ChristmasHolder?.GetComponent<ItsTimeForChristmas>()?.itIsChristmas == true)
            itsChristmas = true;
        if (!itsChristmas)
            return;
        foreach (var decoration in christmasStuff ?? Array.Empty<GameObject>())
            decoration.SetActive(true);
    }
}
