using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>Round the crow at its seed: a dart that comes close makes it cry out.</summary>
public sealed class crowArrowShotEat : Component
{
    public AudioClip crowShootLjud = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Arrow))
            GameObject.Required<AudioSource>().PlayOneShot(crowShootLjud, 0.7f);
    }
}
