namespace FiveDays.Game.Frontend;

public class stopMusik : Component
{
}
