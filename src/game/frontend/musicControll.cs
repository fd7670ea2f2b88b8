namespace FiveDays.Game.Frontend;

public class musicControll : Component
{
    public GameObject musicHolder;
    public GameObject NightmareMusicHolder;
}
