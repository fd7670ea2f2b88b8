using System.Numerics;
using System.Text;
using Raylib_cs;

namespace FiveDays.Desktop.UI;

/// <summary>
/// The one line that tells a new player how to look round with the mouse. It is the window's own, as the keys it
/// names are: it shows the first time in a run that the game shows its look area (in the house, when the first
/// wake-up hands over the controls), stays while that look area is shown, and fades once the player turns the view
/// with the mouse or after <see cref="ShownSeconds"/> of being read; it never comes back in that run.
/// </summary>
public sealed class LookHint
{
    public const string Line = "Press [Tab] to look around with the mouse, [Tab] again to free it, or hold the right button";
    public const float ShownSeconds = 12f;
    public const float FadeSeconds = 0.6f;

    /// <summary>The line's height in the game's 1280 × 720 reference, and how far up from the bottom it sits.</summary>
    private const float ReferenceSize = 24f;
    private const float ReferenceRise = 150f;

    private static readonly byte[] Utf8 = Encoding.UTF8.GetBytes(Line + "\0");

    private enum Phase
    {
        Waiting,
        Showing,
        Fading,
        Done,
    }

    private Phase phase;
    private float shownSeconds;
    private float fadeSeconds;
    private bool onScreen;

    /// <summary>How opaque the line is this frame; 0 when it is not drawn.</summary>
    public float Alpha => !onScreen ? 0f : phase switch
    {
        Phase.Showing => 1f,
        Phase.Fading => Math.Clamp(1f - fadeSeconds / FadeSeconds, 0f, 1f),
        _ => 0f,
    };

    /// <summary>Gone for good: faded out, or never needed.</summary>
    public bool Done => phase == Phase.Done;

    /// <param name="lookShown">the game shows its look area under the middle of the window</param>
    /// <param name="turning">the mouse turns the view (the lock or the right button)</param>
    /// <param name="realSeconds">the real time since the last frame</param>
    public void Update(bool lookShown, bool turning, float realSeconds)
    {
        var dt = float.IsFinite(realSeconds) ? Math.Max(0f, realSeconds) : 0f;
        onScreen = lookShown;
        if (phase == Phase.Waiting && lookShown)
        {
            // a player who already turns the view with the mouse needs no telling
            phase = turning ? Phase.Done : Phase.Showing;
        }
        if (phase == Phase.Showing && turning)
        {
            phase = Phase.Fading;
        }
        else if (phase == Phase.Showing && lookShown)
        {
            shownSeconds += dt;
            if (shownSeconds >= ShownSeconds)
                phase = Phase.Fading;
        }
        else if (phase == Phase.Fading)
        {
            fadeSeconds += dt;
            if (fadeSeconds >= FadeSeconds)
                phase = Phase.Done;
        }
    }

    /// <summary>Draws the line low in the middle of the window, on a dark band, scaled as the game's screen is.</summary>
    public unsafe void Draw(FontSet fonts, int width, int height)
    {
        var alpha = Alpha;
        if (alpha <= 0f || width <= 0 || height <= 0)
            return;
        var scale = MathF.Min(width / 1280f, height / 720f);
        var size = MathF.Max(10f, ReferenceSize * scale);
        var spacing = fonts.Spacing(size);
        fixed (byte* bytes = Utf8)
        {
            var text = (sbyte*)bytes;
            var measured = Raylib.MeasureTextEx(fonts.Font, text, size, spacing);
            // a narrow window shrinks the line rather than cut it
            if (measured.X > width * 0.94f)
            {
                size *= width * 0.94f / measured.X;
                spacing = fonts.Spacing(size);
                measured = Raylib.MeasureTextEx(fonts.Font, text, size, spacing);
            }
            var pos = new Vector2(MathF.Round((width - measured.X) / 2f), MathF.Round(height - ReferenceRise * scale - measured.Y / 2f));
            var pad = new Vector2(size * 0.8f, size * 0.4f);
            var band = new Rectangle(pos - pad, measured + pad * 2f);
            Raylib.DrawRectangleRounded(band, 0.5f, 6, new Color(12, 12, 14, (int)(190 * alpha)));
            Raylib.DrawTextEx(fonts.Font, text, pos, size, spacing, new Color(238, 228, 205, (int)(255 * alpha)));
        }
    }
}
