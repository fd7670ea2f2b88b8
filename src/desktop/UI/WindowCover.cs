using System.Numerics;
using FiveDays.Engine.UI;
using EngineImage = FiveDays.Engine.UI.Image;

namespace FiveDays.Desktop.UI;

/// <summary>
/// Finds the UI element that hides the whole window: an image of one colour (no sprite, whose pixels could let the
/// view through), at full alpha and full fill, whose rectangle reaches every edge of the window. Nothing drawn before
/// the last such element in the draw order can be seen, the 3D view included, so none of it needs drawing.
/// </summary>
public static class WindowCover
{
    // the alpha that the drawing library rounds to fully opaque
    private const float Opaque = 254.5f / 255f;

    /// <summary>The index in <paramref name="order"/> of the last element that covers the window, or -1.</summary>
    public static int LastCover(IReadOnlyList<RectTransform> order, Vector2 window)
    {
        for (var i = order.Count - 1; i >= 0; i--)
            if (Covers(order[i], window))
                return i;
        return -1;
    }

    /// <summary>True when this element, drawn, leaves nothing under it to be seen.</summary>
    public static bool Covers(RectTransform rt, Vector2 window)
    {
        var canvas = rt.Canvas;
        if (canvas == null || !rt.GameObject.ActiveInHierarchy)
            return false;
        var r = canvas.CanvasToScreen(rt.CanvasRect);
        // half a pixel of slack: a rectangle that ends there still paints the last row and column
        if (r.X > 0.5f || r.Y > 0.5f || r.X + r.Width < window.X - 0.5f || r.Y + r.Height < window.Y - 0.5f)
            return false;
        foreach (var c in rt.GameObject.Components)
            if (c is EngineImage { Enabled: true } img && IsSolid(img))
                return true;
        return false;
    }

    /// <summary>An image that paints every pixel of its rectangle opaquely: the cover's rectangle draws without blending.</summary>
    public static bool IsSolid(EngineImage img) => img.Sprite == null && img.ShownAlpha >= Opaque && img.FillAmount >= 1f;
}
