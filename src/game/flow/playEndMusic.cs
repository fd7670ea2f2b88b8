namespace FiveDays.Game.Flow;

public class playEndMusic : Component
{
}
