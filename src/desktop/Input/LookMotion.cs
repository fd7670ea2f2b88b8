using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Desktop.Input;

/// <summary>
/// Turns the mouse's motion in a frame into the rate the game's look reads (pixels per second), over the same
/// frame time the world is stepped by, so the look, which multiplies the rate by the frame time, turns by exactly
/// the pixels moved whatever the frame rate. Motion in a frame of no time waits for the next frame.
/// </summary>
public sealed class LookMotion
{
    private Vector2 carried;

    public Vector2 Rate(Vector2 pixels, float frameSeconds)
    {
        if (float.IsFinite(pixels.X) && float.IsFinite(pixels.Y))
            carried += pixels;
        // the world cuts long frames to this, and so turns by the rate times the cut time
        var seconds = float.IsFinite(frameSeconds) ? MathF.Min(frameSeconds, Clock.MaximumDeltaTime) : 0f;
        if (!(seconds > 0f))
            return Vector2.Zero;
        var rate = carried / seconds;
        carried = Vector2.Zero;
        return rate;
    }

    /// <summary>Forgets motion not yet handed on (the look stopped).</summary>
    public void Drop() => carried = Vector2.Zero;
}
