namespace FiveDays.Game.Enemies;

public sealed class hagvorSeePlayerTrigger : Component
{
    public GameObject hagvor;
}
