namespace FiveDays.Game.Frontend;

/// <summary>A more-information button; it makes no click sound.</summary>
public class clickMoreInfo2 : Component
{
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public virtual void TaskOnClick() => World.Web.Open(MenuLinks.MoreInfo);
}
