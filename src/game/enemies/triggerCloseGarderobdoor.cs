/*
 * Turns one step into the wardrobe into a hiding state spread over several objects: playerInLocker
 * here, doorsClosed on both doors, the slower player and playerHiding on the pursuer's AIfollow
 * are set in the same call.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>Inside the pursuer's wardrobe: a player who steps in pulls both doors shut and hides.</summary>
public sealed class triggerCloseGarderobdoor : Component
{
    public const string DoorVTag = "garderobDoorV";
    public const string DoorHTag = "garderobDoorH";

    public bool playerInLocker;
    public GameObject doorButton = null!;
    public GameObject doorV = null!;
    public GameObject doorH = null!;
    public GameObject nos = null!;
    public GameObject player = null!;
    public AudioClip gardeDoorsClose = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        playerInLocker = true;
        doorButton.SetActive(true);
        doorV.Required<Animation>().Play("VgarderobDoorClose");
        doorH.Required<Animation>().Play("HgarderobDoorClose");
        // The flags are set as soon as the clips start, so the doors count as closed while they
        // are still seen swinging.
        doorV.Required<IfgarderobDoorOpens>().doorsClosed = true;
        doorH.Required<IfHgarderobDoorOpens>().doorsClosed = true;
        // the player's first-person controller, where his scene gives him one
        if (player.GetComponent<FPSControllerNEW>() is { } body)
        {
            // Forward and sidestep drop to 1 while backwardSpeed keeps its value; without this
            // controller the player still hides.
            body.forwardSpeed = 1f;
            body.sidestepSpeed = 1f;
        }
        nos.Required<AIfollow>().playerHiding = true;
        doorV.Tag = DoorVTag;
        doorH.Tag = DoorHTag;
        World.Audio.PlayClipAtPoint(gardeDoorsClose, Transform.Position);
    }
}
