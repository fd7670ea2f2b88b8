namespace FiveDays.Game.Frontend;

public class PlayMusic : Component
{
}
