namespace FiveDays.Game.Player;

/// <summary>Shows the door-opener button while the view rests on the opener.</summary>
public sealed class SeeDooropener : Component
{
    public const float Reach = 4.0f;

    public GameObject yellowRay1 = null!;
    public GameObject hitDoorButton = null!;

    public override void Update()
    {
        var from = yellowRay1.Transform;
        if (!World.Physics.Raycast(from.Position, from.Forward, out var hit, Reach, ~(1 << GameLayers.IgnoreRaycast), from.Root))
        {
            hitDoorButton.SetActive(false);
            return;
        }
        var tag = hit.GameObject.Tag;
        if (tag == "dooropener")
            hitDoorButton.SetActive(true);
        // the door the opener swings keeps the button as it was; anything else, a tagged wall or floor too, hides
        // it, or it would stay on screen long after the view left the panel
        else if (tag is not ("smalldoorLocked" or "smalldoorClosed" or "smalldoorOpen"))
            hitDoorButton.SetActive(false);
    }
}
