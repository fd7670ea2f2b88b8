using FiveDays.Game.Common;
using FiveDays.Game.Player;

namespace FiveDays.Game.Enemies;

/// <summary>Inside the pursuer's wardrobe: a player who steps in pulls both doors shut and hides.</summary>
public sealed class triggerCloseGarderobdoor : Component
{
    public const string DoorVTag = "garderobDoorV";
    public const string DoorHTag = "garderobDoorH";

    public bool playerInLocker;
    public GameObject doorButton;
    public GameObject doorV;
    public GameObject doorH;
    public GameObject nos;
    public GameObject player;
    public AudioClip gardeDoorsClose;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        playerInLocker = true;
        doorButton.SetActive(true);
        doorV.GetComponent<Animation>().Play("VgarderobDoorClose");
        doorH.GetComponent<Animation>().Play("HgarderobDoorClose");
        doorV.GetComponent<IfgarderobDoorOpens>().doorsClosed = true;
        doorH.GetComponent<IfHgarderobDoorOpens>().doorsClosed = true;
        // the player's first-person controller, where his scene gives him one
        if (player.GetComponent<FPSControllerNEW>() is { } body)
        {
            body.forwardSpeed = 1f;
            body.sidestepSpeed = 1f;
        }
        nos.GetComponent<AIfollow>().playerHiding = true;
        doorV.Tag = DoorVTag;
        doorH.Tag = DoorHTag;
        World.Audio.PlayClipAtPoint(gardeDoorsClose, Transform.Position);
    }
}
