namespace FiveDays.Game.Frontend;

public class StopAllSound : Component
{
}
