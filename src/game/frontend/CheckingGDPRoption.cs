using FiveDays.Game.Common;

namespace FiveDays.Game.Frontend;

/// <summary>The consent question as the privacy button opens it again. Either answer closes it for good; the answer itself only goes to the advertising service.</summary>
public class CheckingGDPRoption : Component
{
    public GameObject GDPRmenu;
    public GameObject menuButtons;

    public virtual void AcceptGdprButton() => Answer(true);

    public virtual void RejectGdprButton() => Answer(false);

    private void Answer(bool consent)
    {
        World.Ads.SetConsent(consent);
        GDPRmenu.SetActive(false);
        menuButtons.SetActive(true);
        World.Settings.SetInt(SettingKeys.GDPRoption, 1);
    }
}
