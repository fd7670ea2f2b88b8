namespace FiveDays.Game.Frontend;

/// <summary>
/// The consent question's two answers: either closes it for good; the answer itself only goes to the advertising
/// service. Shown at first start and again from the privacy button, each with its own component.
/// </summary>
public abstract class ConsentQuestion : Component
{
    public GameObject GDPRmenu = null!;
    public GameObject menuButtons = null!;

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
