using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Rendering;

/// <summary>
/// Development lines that components draw for the host to show over the 3D view: lines, rays, circles and point
/// markers, all kept as lines. Off unless the host switches it on; while off every call returns at once and keeps
/// nothing, so components may call it freely. What a per-frame hook draws lasts until the next frame begins; what a
/// physics step draws lasts until the next physics step, so a frame that runs no step (a fast frame, time scale 0)
/// still shows it.
/// </summary>
public sealed class DebugDraw
{
    private readonly List<DebugLine> stepLines = new();
    private readonly List<DebugLine> frameLines = new();
    private readonly Clock clock;
    private bool enabled;

    internal DebugDraw(Clock clock) => this.clock = clock;

    /// <summary>Switching it off forgets what was drawn.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (!value)
                Clear();
        }
    }

    /// <summary>Drawn in the last physics step.</summary>
    public ReadOnlyItems<DebugLine> StepLines => new(stepLines);

    /// <summary>Drawn outside the physics steps since this frame began.</summary>
    public ReadOnlyItems<DebugLine> FrameLines => new(frameLines);

    /// <summary>Every line shown now, those of the last physics step first.</summary>
    public IEnumerable<DebugLine> Lines => stepLines.Concat(frameLines);

    public void DrawLine(Vector3 from, Vector3 to, Color color)
    {
        if (!enabled)
            return;
        (clock.InPhysicsStep ? stepLines : frameLines).Add(new DebugLine(from, to, color));
    }

    /// <summary>A line from <paramref name="origin"/> to <paramref name="origin"/> + <paramref name="direction"/>: the direction's length is the ray's.</summary>
    public void DrawRay(Vector3 origin, Vector3 direction, Color color) => DrawLine(origin, origin + direction, color);

    /// <summary>A level circle of <paramref name="segments"/> straight pieces around <paramref name="center"/>.</summary>
    public void DrawCircle(Vector3 center, float radius, int segments, Color color)
    {
        if (!enabled || segments < 3)
            return;
        var last = center + new Vector3(radius, 0f, 0f);
        for (var i = 1; i <= segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var next = center + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
            DrawLine(last, next, color);
            last = next;
        }
    }

    /// <summary>A point: three crossed lines along the axes, <paramref name="size"/> long.</summary>
    public void DrawMarker(Vector3 at, float size, Color color)
    {
        if (!enabled)
            return;
        var h = size / 2f;
        DrawLine(at - new Vector3(h, 0f, 0f), at + new Vector3(h, 0f, 0f), color);
        DrawLine(at - new Vector3(0f, h, 0f), at + new Vector3(0f, h, 0f), color);
        DrawLine(at - new Vector3(0f, 0f, h), at + new Vector3(0f, 0f, h), color);
    }

    internal void BeginFrame() => frameLines.Clear();

    internal void BeginPhysicsStep() => stepLines.Clear();

    internal void Clear()
    {
        stepLines.Clear();
        frameLines.Clear();
    }
}
