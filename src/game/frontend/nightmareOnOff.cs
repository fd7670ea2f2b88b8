namespace FiveDays.Game.Frontend;

public class nightmareOnOff : Component
{
    public Toggle m_Toggle;
    public GameObject musicHolder;
    public GameObject NightmareMusicHolder;
    public GameObject imageHolder;
}
