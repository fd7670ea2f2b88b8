namespace FiveDays.Game.Flow;

public class ChangeToNightmareColorNoGloss : Component
{
}
