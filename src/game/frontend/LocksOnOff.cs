namespace FiveDays.Game.Frontend;

public class LocksOnOff : Component
{
    public Toggle m_Toggle;
}
