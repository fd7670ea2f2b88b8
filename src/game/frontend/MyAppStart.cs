namespace FiveDays.Game.Frontend;

public class MyAppStart : Component
{
}
