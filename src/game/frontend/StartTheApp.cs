namespace FiveDays.Game.Frontend;

/// <summary>Opens the consent question until it has been answered once.</summary>
public class StartTheApp : Component
{
    public GameObject GDPRmenu = null!;
    public GameObject menuButtons = null!;

    public override void Start() => GDPRmenu.SetActive(World.Settings.GetInt(SettingKeys.GDPRoption) == 0);
}
