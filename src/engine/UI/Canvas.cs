using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.UI;

/// <summary>
/// A screen canvas; its children are drawn over the 3D view, later siblings on top. Higher sort order is on top.
/// Scaling rule: one canvas unit is <see cref="Scale"/> pixels, where the scale is the largest that still fits the
/// whole reference size (1280 × 720) in the window. The canvas covers the whole window, so it is the reference size
/// in one direction and larger in the other: widgets anchored to an edge stay on that edge, and everything laid out
/// inside the reference size is always visible.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceSize { get; set; } = new(1280f, 720f);
    public int SortOrder { get; set; }

    /// <summary>Pixels per canvas unit for the current window.</summary>
    public float Scale => UISystem.ScaleFor(World.UI.ScreenSize, ReferenceSize);

    /// <summary>The canvas in its own units: the window size divided by <see cref="Scale"/>.</summary>
    public Vector2 Size => World.UI.ScreenSize / Scale;

    public UIRect Rect => new(0f, 0f, Size.X, Size.Y);

    internal int Sequence { get; set; } = -1;

    public override void OnEnable() => World.UI.Register(this);
    public override void OnDisable() => World.UI.Unregister(this);

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale;
    public UIRect CanvasToScreen(UIRect rect) => new(rect.X * Scale, rect.Y * Scale, rect.Width * Scale, rect.Height * Scale);
}
