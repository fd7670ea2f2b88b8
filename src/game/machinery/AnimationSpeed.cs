namespace FiveDays.Game.Machinery;

/// <summary>Sets the speed of the default clip of <see cref="animationTarget"/> when it starts.</summary>
public sealed class AnimationSpeed : Component
{
    public Animation animationTarget = null!;
    public float speed = 1f;

    public override void Start()
    {
        if (animationTarget.DefaultClip is { } clip && animationTarget[clip.Name] is { } state)
            state.Speed = speed;
    }
}
