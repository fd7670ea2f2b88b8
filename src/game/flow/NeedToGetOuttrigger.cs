namespace FiveDays.Game.Flow;

public class NeedToGetOuttrigger : Component
{
    public GameObject needToGetOutText;
}
