namespace FiveDays.Game.Frontend;

public class setGameQuality : Component
{
}
