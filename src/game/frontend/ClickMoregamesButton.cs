/*
 * Start hooks the handler to the button; each click opens the page set in MenuLinks, then plays
 * the click sound through the ButtonClicks on ljudHolder.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend;

/// <summary>The more-games button.</summary>
public class ClickMoregamesButton : Component
{
    public GameObject ljudHolder = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        World.Web.Open(MenuLinks.MoreGames);
        ljudHolder.Required<ButtonClicks>().clickButton();
    }
}
