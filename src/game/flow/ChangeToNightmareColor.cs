namespace FiveDays.Game.Flow;

public class ChangeToNightmareColor : Component
{
}
