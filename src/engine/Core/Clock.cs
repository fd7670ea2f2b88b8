namespace FiveDays.Engine.Core;

/// <summary>The one clock of a game run. Game code reads time only from here.</summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>Real frame times above this are cut, so a stall does not fling bodies through walls.</summary>
    public const float MaximumDeltaTime = 0.25f;

    private float timeScale = 1f;

    /// <summary>Scaled seconds since the run began.</summary>
    public double TimeAsDouble { get; private set; }
    public float Time => (float)TimeAsDouble;
    public double UnscaledTimeAsDouble { get; private set; }
    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    /// <summary>Scaled seconds of this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedStep : FrameDelta;

    public float FrameDelta { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime => FixedStep;
    public int FrameCount { get; private set; }
    public bool InPhysicsStep { get; internal set; }

    /// <summary>0 stops the physics steps and every scaled wait; UI keeps running on unscaled time.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal void Advance(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f)
            realDelta = 0f;
        realDelta = Math.Min(realDelta, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTimeAsDouble += realDelta;
        FrameDelta = realDelta * timeScale;
        TimeAsDouble += FrameDelta;
    }
}
