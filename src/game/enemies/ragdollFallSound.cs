using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>The thud of a falling body on the boards.</summary>
public sealed class ragdollFallSound : Component
{
    public AudioClip ObjectLjud = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Golv))
            GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud, 1f);
    }
}
