namespace FiveDays.Engine.Animation;

/// <summary>The playing state of one clip on one <see cref="Animation"/> (or one state of an <see cref="Animator"/>).</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip) : this(clip, clip.Name) { }

    internal AnimationState(AnimationClip clip, string name)
    {
        Clip = clip;
        Name = name;
    }

    public AnimationClip Clip { get; }
    public string Name { get; }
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

    /// <summary>True while the clip plays (also while it fades out after a cross-fade to another clip).</summary>
    public bool Enabled { get; set; }

    /// <summary>Share of the pose, 0..1; moves during a cross-fade.</summary>
    public float Weight { get; set; }

    internal float TargetWeight;
    internal float FadeRate;
    internal bool FadingOut;
    internal bool Fresh;
    internal bool Finished;
    internal float LastPosedTime = float.NaN;
}
