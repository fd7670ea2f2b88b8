using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>A box that thumps when it lands on the soil; nobody comes to look.</summary>
public sealed class boxFall : Component
{
    public AudioClip boxLjud = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Terrain))
            GameObject.Required<AudioSource>().PlayOneShot(boxLjud, 1f);
    }
}
