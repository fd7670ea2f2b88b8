namespace FiveDays.Game.Enemies;

/// <summary>The big spider's three sounds, each played once where the holder stands.</summary>
public sealed class spiderSoundEffects : Component
{
    public AudioClip spiderSee = null!;
    public AudioClip SpiderAttack = null!;
    public AudioClip SpiderDie = null!;

    public void spiderSeePlayer() => World.Audio.PlayClipAtPoint(spiderSee, Transform.Position);

    public void spiderAttackPlayer() => World.Audio.PlayClipAtPoint(SpiderAttack, Transform.Position);

    public void spiderDie() => World.Audio.PlayClipAtPoint(SpiderDie, Transform.Position);
}
