using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>
/// An on-screen area that reports a "Horizontal" and a "Vertical" axis from drags on it, as rates: the drag's
/// motion this frame (canvas units) over the frame's real time, plus the host's
/// <see cref="Input.InputState.LookRate"/>, times <see cref="Sensitivity"/>; 0 when idle. A look that multiplies an
/// axis by the frame time so turns by the same angle for the same drag at any frame rate. Horizontal is positive
/// to the right, Vertical positive upward (a drag toward the top of the screen).
/// </summary>
public sealed class TouchArea : Component
{
    private Vector2 dragThisFrame;
    private int dragFrame = -1;
    private int pressCount;

    public float Sensitivity { get; set; } = 0.1f;

    public float Horizontal => Motion().X * Sensitivity;
    public float Vertical => -Motion().Y * Sensitivity;

    /// <summary>A finger is down on the area.</summary>
    public bool IsPressed => pressCount > 0 && IsActiveAndEnabled;

    public float GetAxis(string axis) => axis switch
    {
        "Horizontal" => Horizontal,
        "Vertical" => Vertical,
        _ => 0f,
    };

    public override void OnPointerDown(PointerEventData e) => pressCount++;

    public override void OnDrag(PointerEventData e)
    {
        if (dragFrame != Time.FrameCount)
        {
            dragFrame = Time.FrameCount;
            dragThisFrame = Vector2.Zero;
        }
        dragThisFrame += e.Delta;
    }

    public override void OnPointerUp(PointerEventData e) => pressCount = Math.Max(0, pressCount - 1);

    public override void OnDisable() => pressCount = 0;

    private Vector2 Motion()
    {
        if (!IsAttached || !IsActiveAndEnabled)
            return Vector2.Zero;
        var seconds = Time.UnscaledDeltaTime;
        var drag = dragFrame == Time.FrameCount && seconds > 0f ? dragThisFrame / seconds : Vector2.Zero;
        return drag + World.Input.LookRate;
    }
}
