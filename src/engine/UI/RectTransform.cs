using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>
/// Placement of a UI element in its parent's rectangle, in canvas units (the 1280 × 720 reference, y down).
/// Anchors are fractions of the parent rectangle ((0, 0) its top-left corner); the pivot is a fraction of this
/// rectangle. The parent rectangle is the nearest ancestor's rect transform, or the canvas when there is none.
/// An element with no canvas above it is not shown. Rotation and scale of the object do not apply to UI.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Fills the parent rectangle (both anchors at the corners, no size delta).</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>The canvas this element is drawn on, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null)
                    return c;
            }
            return null;
        }
    }

    /// <summary>The rectangle in canvas units: x, y of the top-left corner, width, height.</summary>
    public UIRect CanvasRect
    {
        get
        {
            if (!IsAttached || GameObject.IsDestroyed)
                return default;
            var own = GetComponent<Canvas>();
            if (own != null)
                return own.Rect;
            var parent = ParentRect();
            var min = new Vector2(parent.X, parent.Y) + AnchorMin * new Vector2(parent.Width, parent.Height);
            var max = new Vector2(parent.X, parent.Y) + AnchorMax * new Vector2(parent.Width, parent.Height);
            var size = max - min + SizeDelta;
            var pivotPoint = min + (max - min) * Pivot + AnchoredPosition;
            var topLeft = pivotPoint - Pivot * size;
            return new UIRect(topLeft.X, topLeft.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's place in canvas units.</summary>
    public Vector2 PivotPoint
    {
        get
        {
            var r = CanvasRect;
            return new Vector2(r.X + Pivot.X * r.Width, r.Y + Pivot.Y * r.Height);
        }
    }

    /// <summary>
    /// Converts a point in canvas units into this rectangle's local point: origin at the pivot, in canvas units,
    /// x to the right and y down like the canvas (a point above the pivot has a negative y).
    /// </summary>
    public Vector2 ToLocalPoint(Vector2 canvasPoint) => canvasPoint - PivotPoint;

    /// <summary>Converts a window pixel position into a local point, through this element's canvas; false when it has none.</summary>
    public bool ScreenToLocalPoint(Vector2 screen, out Vector2 local)
    {
        var canvas = Canvas;
        if (canvas == null)
        {
            local = default;
            return false;
        }
        local = ToLocalPoint(canvas.ScreenToCanvas(screen));
        return true;
    }

    public bool Contains(Vector2 canvasPoint) => CanvasRect.Contains(canvasPoint);

    private UIRect ParentRect()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            var rt = go.GetComponent<RectTransform>();
            // a canvas object's own rect transform is the canvas itself
            var canvas = go.GetComponent<Canvas>();
            if (canvas != null)
                return canvas.Rect;
            if (rt != null)
                return rt.CanvasRect;
        }
        return World.UI.DefaultCanvasRect;
    }
}
