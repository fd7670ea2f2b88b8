namespace FiveDays.Game.Frontend;

public class stopMusicMenu : Component
{
    public Toggle m_Toggle;
    public GameObject musicHolder;
    public GameObject musicHolderNightmare;
}
