/*
 * Start hooks the handler to the button; each click opens the video page from MenuLinks, then
 * plays the click sound through ljudHolder.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend;

/// <summary>The video button.</summary>
public class ClickRadioButton : Component
{
    public GameObject ljudHolder = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        World.Web.Open(MenuLinks.Video);
        ljudHolder.Required<ButtonClicks>().clickButton();
    }
}
