using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The secret door's volume: the player walking into it opens the door, once.</summary>
public sealed class openSecretDoorTrigger : Component
{
    public const string OpenClip = "SecretDoorOpen";

    public GameObject door = null!;
    public GameObject doorljud = null!;
    public GameObject doorTrigger = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        door.Required<Animation>().Play(OpenClip);
        doorljud.SetActive(true);
        Destroy(doorTrigger);
    }
}
