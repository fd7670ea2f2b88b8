namespace FiveDays.Game.Machinery;

/// <summary>
/// Slows the game to 0.4 when it starts. When it ends (switched off or destroyed) it gives back the time scale it
/// found, unless something else has changed it meanwhile (a pause, the return to the menu).
/// </summary>
public sealed class SlowMotion : Component
{
    public const float Scale = 0.4f;

    private float before = 1f;
    private bool slowed;

    public override void Start()
    {
        before = World.Time.TimeScale;
        World.Time.TimeScale = Scale;
        slowed = true;
    }

    public override void OnDisable() => Restore();

    public override void OnDestroy() => Restore();

    private void Restore()
    {
        if (!slowed)
            return;
        slowed = false;
        if (World.Time.TimeScale == Scale)
            World.Time.TimeScale = before;
    }
}
