namespace FiveDays.Engine.Animation;

/// <summary>The playing state of one clip on one <see cref="Animation"/>.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;

    /// <summary>Playing speed; a negative speed plays backward (-50 rewinds to the first frame and holds it).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Length <= 0f ? 0f : Time / Length;
        set => Time = value * Length;
    }

    public bool Enabled { get; set; }
    public float Weight { get; set; }
}
