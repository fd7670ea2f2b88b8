namespace FiveDays.Game.Flow;

/// <summary>The end music; <see cref="play"/> is bound to an event in the scene.</summary>
public class playEndMusic : Component
{
    public virtual void play() => GetComponent<AudioSource>()!.Play();
}
