using System.Numerics;

namespace FiveDays.Engine.UI;

/// <summary>A pointer press, drag or release on a widget; positions in canvas units.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; init; }
    public Vector2 Position { get; init; }
    public Vector2 Delta { get; init; }
    public Vector2 PressPosition { get; init; }
}
