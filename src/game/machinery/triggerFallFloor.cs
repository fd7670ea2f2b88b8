using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>A floor that gives way under the player, once: its four boards fall and the volume is gone.</summary>
public sealed class triggerFallFloor : Component
{
    public GameObject bit1 = null!;
    public GameObject bit2 = null!;
    public GameObject bit3 = null!;
    public GameObject bit4 = null!;
    public GameObject soundHolder = null!;
    public GameObject placePlankTrigger = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        foreach (var bit in new[] { bit1, bit2, bit3, bit4 })
            if (bit.GetComponent<Rigidbody>() is { } body)
                body.IsKinematic = false;
        placePlankTrigger.Required<placePlanka>().holeOpen = true;
        soundHolder.Required<soundEffects>().playerFallFloor();
        Destroy(GameObject);
    }
}
