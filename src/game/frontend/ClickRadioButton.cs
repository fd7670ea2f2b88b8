namespace FiveDays.Game.Frontend;

/// <summary>The video button.</summary>
public class ClickRadioButton : Component
{
    public GameObject ljudHolder;
    public Button btn1;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        World.Web.Open(MenuLinks.Video);
        ljudHolder.GetComponent<ButtonClicks>().clickButton();
    }
}
