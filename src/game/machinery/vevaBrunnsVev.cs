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
        if (brunnsVevScriptHolder.GetComponent<playerVevar>() is { } crank)
            crank.playerHoldButton = true;
    }

    public override void OnPointerUp(PointerEventData e)
    {
        isDown = false;
        if (brunnsVevScriptHolder.GetComponent<playerVevar>() is { } crank)
            crank.playerHoldButton = false;
        if (brunnsLjud.GetComponent<vevarBrunnLjud>() is { } sound)
            sound.PlayerVevar = false;
    }
}
