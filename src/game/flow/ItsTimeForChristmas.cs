namespace FiveDays.Game.Flow;

public class ItsTimeForChristmas : Component
{
    public bool itIsChristmas;
}
