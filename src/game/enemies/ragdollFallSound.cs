using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The thud of a falling body on the boards.</summary>
public sealed class ragdollFallSound : Component
{
    public AudioClip ObjectLjud = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Golv))
            GameObject.Required<AudioSource>().PlayOneShot(ObjectLjud, 1f);
    }
}
