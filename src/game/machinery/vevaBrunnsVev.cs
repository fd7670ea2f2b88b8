/*
 * Passes press and release on to playerVevar, whose Update turns the crank only while
 * playerHoldButton is true and its ray hits the crank.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The hold button of the well crank.</summary>
public sealed class vevaBrunnsVev : Component
{
    public GameObject brunnsVevScriptHolder = null!;
    public GameObject brunnsLjud = null!;
    public bool isDown;

    public override void OnPointerDown(PointerEventData e)
    {
        isDown = true;
        brunnsVevScriptHolder.Required<playerVevar>().playerHoldButton = true;
    }

    public override void OnPointerUp(PointerEventData e)
    {
        isDown = false;
        brunnsVevScriptHolder.Required<playerVevar>().playerHoldButton = false;
        // Needed here because playerVevar leaves this flag untouched when the crank is in view but
        // not held.
        brunnsLjud.Required<vevarBrunnLjud>().PlayerVevar = false;
    }
}
