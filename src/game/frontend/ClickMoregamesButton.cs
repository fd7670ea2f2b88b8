namespace FiveDays.Game.Frontend;

/// <summary>The more-games button.</summary>
public class ClickMoregamesButton : Component
{
    public GameObject ljudHolder;
    public Button btn1;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick()
    {
        World.Web.Open(MenuLinks.MoreGames);
        ljudHolder.GetComponent<ButtonClicks>().clickButton();
    }
}
