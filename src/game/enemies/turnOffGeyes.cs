namespace FiveDays.Game.Enemies;

public sealed class turnOffGeyes : Component
{
    public bool Onvinden;
}
