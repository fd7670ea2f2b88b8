/*
 * When the player enters, it only sets fade flags on two backgroundSound zones, whose own Update
 * then moves the volumes.
 */
namespace FiveDays.Game.Machinery;

/// <summary>Entering swaps one ambience zone for another.</summary>
public sealed class fadeBGsounds : Component
{
    public GameObject Sound1 = null!;
    public GameObject Sound2 = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        SoundZone.FadeDown(Sound1);
        SoundZone.FadeUp(Sound2);
    }
}
