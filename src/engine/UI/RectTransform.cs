using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>
/// Placement of a UI element in its parent's rectangle, in canvas units (the 1280 × 720 reference, y down).
/// Anchors are fractions of the parent rectangle; the pivot is a fraction of this rectangle.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle in canvas units: x, y of the top-left corner, width, height.</summary>
    public UIRect CanvasRect => throw new NotImplementedException();

    /// <summary>Converts a point in canvas units into this rectangle's local point (origin at the pivot).</summary>
    public Vector2 ToLocalPoint(Vector2 canvasPoint) => throw new NotImplementedException();

    public bool Contains(Vector2 canvasPoint) => CanvasRect.Contains(canvasPoint);
}
