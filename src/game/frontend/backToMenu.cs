namespace FiveDays.Game.Frontend;

public class backToMenu : Component
{
}
