namespace FiveDays.Desktop.Rendering;

/// <summary>What a quality level costs: the share of the window's pixels the 3D view is drawn at, and multisampling.</summary>
public readonly record struct QualityProfile(float ResolutionScale, bool Multisample)
{
    public static QualityProfile For(int level) => level switch
    {
        <= 0 => new QualityProfile(0.5f, false),
        1 => new QualityProfile(0.75f, false),
        _ => new QualityProfile(1f, true),
    };

    /// <summary>The size of the 3D view for a window, never below one pixel.</summary>
    public (int Width, int Height) ViewSize(int windowWidth, int windowHeight) =>
        (Math.Max(1, (int)MathF.Round(windowWidth * ResolutionScale)), Math.Max(1, (int)MathF.Round(windowHeight * ResolutionScale)));
}
