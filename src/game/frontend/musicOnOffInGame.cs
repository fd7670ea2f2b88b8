namespace FiveDays.Game.Frontend;

public class musicOnOffInGame : Component
{
    public Toggle m_Toggle;
    public GameObject musicHolder;
    public GameObject NightmareMusicHolder;
}
