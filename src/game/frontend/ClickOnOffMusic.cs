namespace FiveDays.Game.Frontend;

public class ClickOnOffMusic : Component
{
    public Toggle m_Toggle;
    public GameObject musicHolder;
    public GameObject NightmareMusicHolder;
}
