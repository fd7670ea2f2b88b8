namespace FiveDays.Game.Flow;

public class splashScreenStart : Component
{
    public GameObject text;
}
