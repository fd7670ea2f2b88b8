/*
 * Polls its own door's animation each frame and answers the opening clip by starting the partner
 * door's and calling the shared WardrobeOpened.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The wardrobe's second door: opening it opens the first too.</summary>
public sealed class IfHgarderobDoorOpens : Component
{
    public bool doorsClosed = true;
    public GameObject gardeDoorV = null!;
    public GameObject doorV = null!;
    public GameObject doorH = null!;
    public GameObject nos = null!;
    public GameObject player = null!;
    public GameObject doorButton = null!;

    public override void Update()
    {
        if (!doorsClosed || !GameObject.Required<Animation>().IsPlaying("HgarderobDoorOpen"))
            return;
        // Not set back here, so the steps below run once, not on every frame of the clip.
        doorsClosed = false;
        // IfgarderobDoorOpens polls for this clip, so its own steps, sound included, can follow.
        gardeDoorV.Required<Animation>().Play("VgarderobDoorOpen");
        IfgarderobDoorOpens.WardrobeOpened(doorV, doorH, nos, player, doorButton);
    }
}
