using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend;

/// <summary>A button that shows one panel and hides another (the help page and its way back).</summary>
public class SwitchPanelButton : Component
{
    public GameObject show = null!;
    public GameObject hide = null!;
    public GameObject ljudHolder = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        show.SetActive(true);
        hide.SetActive(false);
        ljudHolder.Required<ButtonClicks>().clickButton();
    }
}
