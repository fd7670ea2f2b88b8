/*
 * Subscribes to its button at start; each click then shows the consent menu and hides the menu
 * buttons, and stores nothing itself.
 */
namespace FiveDays.Game.Frontend;

/// <summary>The privacy button: asks the consent question again.</summary>
public class clickPrivacyOption : Component
{
    public GameObject GDPRmenu = null!;
    public GameObject menuButtons = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        GDPRmenu.SetActive(true);
        menuButtons.SetActive(false);
    }
}
