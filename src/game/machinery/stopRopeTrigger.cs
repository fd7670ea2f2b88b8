using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>Where the rope's end stops: the crank is dead from then on, for the rest of the game.</summary>
public sealed class stopRopeTrigger : Component
{
    public const string RopeEndTag = "stoprope";

    public GameObject vevaHolder = null!;
    public GameObject vev = null!;
    public GameObject vevButton = null!;
    public GameObject brunnsLjud = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(RopeEndTag))
            return;
        var crank = vevaHolder.Required<playerVevar>();
        crank.noMoreVev = true;
        crank.playerHoldButton = false;
        vev.Tag = Tags.Untagged;
        vevButton.SetActive(false);
        brunnsLjud.Required<vevarBrunnLjud>().PlayerVevar = false;
    }
}
