namespace FiveDays.Game.Frontend;

/// <summary>A button that shows one panel and hides another (the help page and its way back).</summary>
public class SwitchPanelButton : Component
{
    public GameObject show;
    public GameObject hide;
    public GameObject ljudHolder;
    public Button btn1;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        show.SetActive(true);
        hide.SetActive(false);
        ljudHolder.GetComponent<ButtonClicks>().clickButton();
    }
}
