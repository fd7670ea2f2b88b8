using System.Numerics;

namespace FiveDays.Engine.UI;

/// <summary>A pointer press, drag or release on a widget; positions in canvas units of the widget's canvas, y down.</summary>
public sealed class PointerEventData
{
    /// <summary>The touch's finger id; a key shortcut presses with <see cref="KeyPointerId"/>.</summary>
    public int PointerId { get; init; }

    public Vector2 Position { get; init; }

    /// <summary>Motion since the last event of this pointer, in canvas units.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>The same position in window pixels.</summary>
    public Vector2 ScreenPosition { get; init; }

    public const int KeyPointerId = -1;
}
