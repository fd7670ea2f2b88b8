using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>
/// An on-screen area that reports a "Horizontal" and a "Vertical" axis from drags on it: the drag's motion this
/// frame times <see cref="Sensitivity"/>, 0 when not dragged.
/// </summary>
public sealed class TouchArea : Component
{
    public float Sensitivity { get; set; } = 0.1f;
    public float Horizontal => throw new NotImplementedException();
    public float Vertical => throw new NotImplementedException();
    public bool IsPressed => throw new NotImplementedException();

    public float GetAxis(string axis) => axis switch
    {
        "Horizontal" => Horizontal,
        "Vertical" => Vertical,
        _ => 0f,
    };
}
