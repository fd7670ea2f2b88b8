namespace FiveDays.Game.Frontend;

/// <summary>The privacy button: asks the consent question again.</summary>
public class clickPrivacyOption : Component
{
    public GameObject GDPRmenu;
    public GameObject menuButtons;
    public Button btn1;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        GDPRmenu.SetActive(true);
        menuButtons.SetActive(false);
    }
}
