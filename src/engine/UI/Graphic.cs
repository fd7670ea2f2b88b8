using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.UI;

/// <summary>
/// Something drawn on a canvas. The shown alpha is the colour's alpha times the fade alpha, which
/// <see cref="CrossFadeAlpha"/> moves over time (unscaled time when asked, else scaled game time, so a scaled
/// fade stands still at time scale 0). A new fade starts from the fade alpha of that moment, so restarting the
/// same fade every frame still arrives.
/// </summary>
public abstract class Graphic : Component
{
    private float fadeFrom = 1f;
    private float fadeTo = 1f;
    private double fadeStart;
    private float fadeSeconds;
    private bool fadeUnscaled;

    public Color Color { get; set; } = Color.White;

    /// <summary>Takes pointer presses (and blocks them from what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    public float FadeAlpha
    {
        get
        {
            if (fadeSeconds <= 0f || !IsAttached)
                return fadeTo;
            var t = (float)((Now() - fadeStart) / fadeSeconds);
            return t >= 1f ? fadeTo : fadeFrom + (fadeTo - fadeFrom) * Math.Max(0f, t);
        }
    }

    public float ShownAlpha => Color.A * FadeAlpha;

    /// <summary>True while a fade has not yet arrived.</summary>
    public bool IsFading => fadeSeconds > 0f && IsAttached && Now() - fadeStart < fadeSeconds;

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        if (IsDestroyed || !IsAttached)
            return;
        alpha = float.IsFinite(alpha) ? Math.Clamp(alpha, 0f, 1f) : 1f;
        fadeFrom = FadeAlpha;
        fadeTo = alpha;
        fadeUnscaled = ignoreTimeScale;
        fadeSeconds = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        fadeStart = Now();
    }

    /// <summary>Sets the fade alpha at once, ending any fade.</summary>
    public void SetFadeAlpha(float alpha) => CrossFadeAlpha(alpha, 0f, true);

    public RectTransform? Rect => GetComponent<RectTransform>();

    private double Now() => fadeUnscaled ? World.Time.UnscaledTimeAsDouble : World.Time.TimeAsDouble;
}
