using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>The pick-up button (and the wheel's spin button): a click arms one press of the pick-up ray.</summary>
public sealed class SeeObjects : Component
{
    public GameObject handHolder = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public void TaskOnClick()
    {
        handHolder.Required<PickUp>().pickUp = true;
    }
}
