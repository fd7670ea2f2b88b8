namespace FiveDays.Game.Enemies;

public sealed class HagvorCloseSensor : Component
{
    public GameObject hagvor;
    public GameObject hagvorEye;
}
