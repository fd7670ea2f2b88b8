namespace FiveDays.Desktop.Rendering;

/// <summary>
/// What a quality level costs: the share of the window's pixels the 3D view is drawn at, the smoothing of edges as
/// the view goes on screen (a pass of a few milliseconds, where multisampling cost a software renderer most of its
/// frame), how many of the nearest lights each surface is lit by (on a software renderer each one costs about as
/// much as the rest of the pixel's work), and whether the lamps that switch also light the static surfaces live,
/// over their baked light.
/// Below high, a static surface with a light map gets no light of its own: it shows its baked light and nothing else.
/// </summary>
public readonly record struct QualityProfile(float ResolutionScale, bool AntiAlias, int MaxLights, bool LiveLightOnBaked)
{
    public static QualityProfile For(int level) => level switch
    {
        <= 0 => new QualityProfile(0.5f, false, 4, false),
        1 => new QualityProfile(0.75f, false, 5, false),
        _ => new QualityProfile(1f, true, LitShader.MaxLights, true),
    };

    /// <summary>The size of the 3D view for a window, never below one pixel.</summary>
    public (int Width, int Height) ViewSize(int windowWidth, int windowHeight) =>
        (Math.Max(1, (int)MathF.Round(windowWidth * ResolutionScale)), Math.Max(1, (int)MathF.Round(windowHeight * ResolutionScale)));
}
