namespace FiveDays.Game.Frontend;

public class FogOnOff : Component
{
    public Toggle m_Toggle;
}
