namespace FiveDays.Game.Flow;

public class ChristmasScript : Component
{
    public GameObject ChristmasHolder;
    public bool itsChristmas;
    public GameObject[] christmasStuff;
}
