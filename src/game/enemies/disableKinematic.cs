using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>A standing prop (a lamp, a small table, a coat hanger) that the player walking into knocks over, once.</summary>
public sealed class disableKinematic : Component
{
    public bool done;
    public AudioClip sound = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (done || !other.GameObject.CompareTag(Tags.Player))
            return;
        done = true;
        NoiseRules.Release(GameObject, other);
        GameObject.Required<AudioSource>().PlayOneShot(sound, 1f);
    }
}
