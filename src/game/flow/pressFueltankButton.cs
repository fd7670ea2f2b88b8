using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>The fill button: fuel pours while it is held down.</summary>
public sealed class pressFueltankButton : Component
{
    public GameObject brunnsVevScriptHolder = null!;

    public override void OnPointerDown(PointerEventData e) => Hold(true);

    public override void OnPointerUp(PointerEventData e) => Hold(false);

    private void Hold(bool down)
    {
        brunnsVevScriptHolder.Required<fillingFuel>().playerHoldButton = down;
    }
}
