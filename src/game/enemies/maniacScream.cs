using FiveDays.Game.Scenes;
namespace FiveDays.Game.Enemies;

/// <summary>The pursuer's voice: a shout when it sees the player, the ring of its blade, a scream.</summary>
public sealed class maniacScream : Component
{
    public AudioClip seePlayerSound = null!;
    public AudioClip hitSword = null!;
    public AudioClip scream = null!;

    public void maniacSeePlayer()
    {
        var source = GameObject.Required<AudioSource>();
        source.Clip = seePlayerSound;
        source.Play();
    }

    public void swordHit() => World.Audio.PlayClipAtPoint(hitSword, Transform.Position);

    public void ManiacScream() => World.Audio.PlayClipAtPoint(scream, Transform.Position);
}
