/*
 * Pairs a graphic's sprite with a fill fraction kept within 0..1.
 */
namespace FiveDays.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public float FillAmount
    {
        get => fillAmount;
        // NaN or infinity empties the fill; 1.5 becomes 1.
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }
}
