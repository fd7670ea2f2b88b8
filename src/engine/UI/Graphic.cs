using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.UI;

/// <summary>
/// Something drawn on a canvas. The shown alpha is the colour's alpha times the fade alpha, which
/// <see cref="CrossFadeAlpha"/> moves over time (unscaled time when asked, else scaled game time).
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Takes pointer presses (and blocks them from what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    public float FadeAlpha => throw new NotImplementedException();
    public float ShownAlpha => Color.A * FadeAlpha;

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) => throw new NotImplementedException();

    public RectTransform Rect => GetComponent<RectTransform>();
}
