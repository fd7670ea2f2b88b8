using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>A thing that clatters on the boards without anyone coming to look.</summary>
public sealed class onlySound : Component
{
    public AudioClip ObjectLjud = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Golv))
            GameObject.Required<AudioSource>().PlayOneShot(ObjectLjud, 1f);
    }
}
