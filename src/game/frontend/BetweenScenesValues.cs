namespace FiveDays.Game.Frontend;

public class BetweenScenesValues : Component
{
}
