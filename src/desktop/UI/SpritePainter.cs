using System.Numerics;

namespace FiveDays.Desktop.UI;

/// <summary>
/// Paints the on-screen sprites that ship as no file: simple white shapes with soft edges, tinted by the image's
/// colour. A name is matched by the first known word it contains ("JoystickKnob" is a knob); anything else is
/// drawn as a plain rectangle of the image's colour.
/// </summary>
public static class SpritePainter
{
    public const int Size = 128;

    private static readonly string[] Shapes =
    {
        "shellstwo", "shellsone", "shellsnone", "knob", "ring", "circle", "round", "dot", "arrowleft", "arrowright", "arrowdown", "arrow", "check",
        "cross", "close", "gear", "option", "pause", "hand", "crouch", "eye", "gradient", "vignette", "frost", "jaws", "crank",
    };

    public static IReadOnlyList<string> KnownNames => Shapes;

    /// <summary>The known shape a sprite name stands for, or null for a plain rectangle.</summary>
    public static string? Resolve(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        var lower = name.ToLowerInvariant().Replace("_", "").Replace("-", "").Replace(" ", "");
        foreach (var s in Shapes)
            if (lower.Contains(s))
                return s switch { "close" => "cross", "option" => "gear", "round" => "rounded", _ => s };
        return null;
    }

    /// <summary>RGBA bytes, white with the shape in the alpha channel; null for a plain rectangle.</summary>
    public static byte[]? Paint(string? name)
    {
        var shape = Resolve(name);
        if (shape == null)
            return null;
        var px = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                // centred coordinates in -1..1, y up
                var p = new Vector2((x + 0.5f) / Size * 2f - 1f, 1f - (y + 0.5f) / Size * 2f);
                var (alpha, shade) = Shade(shape, p);
                var i = (y * Size + x) * 4;
                var v = (byte)Math.Clamp((int)(shade * 255f), 0, 255);
                px[i] = v;
                px[i + 1] = v;
                px[i + 2] = v;
                px[i + 3] = (byte)Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255);
            }
        return px;
    }

    private const float Edge = 2f / Size;

    private static float Cover(float distance) => Math.Clamp(0.5f - distance / Edge, 0f, 1f);

    private static (float Alpha, float Shade) Shade(string shape, Vector2 p)
    {
        var r = p.Length();
        switch (shape)
        {
            case "circle":
            case "dot":
                return (Cover(r - 0.97f), 1f);
            case "ring":
                return (Cover(MathF.Abs(r - 0.85f) - 0.1f), 1f);
            case "knob":
                {
                    // a disc that is lighter toward the top, with a darker rim, so it reads as something to hold
                    var shade = 0.75f + 0.25f * Math.Clamp(p.Y * 0.5f + 0.5f, 0f, 1f);
                    if (r > 0.85f)
                        shade *= 0.8f;
                    return (Cover(r - 0.97f), shade);
                }
            case "rounded":
                return (Cover(RoundedBox(p, new Vector2(0.97f), 0.3f)), 1f);
            case "arrow":
                return (Arrow(p), 1f);
            case "arrowleft":
                return (Arrow(new Vector2(-p.Y, p.X)), 1f);
            case "arrowright":
                return (Arrow(new Vector2(p.Y, -p.X)), 1f);
            case "arrowdown":
                return (Arrow(new Vector2(p.X, -p.Y)), 1f);
            case "check":
                return (Cover(MathF.Min(Segment(p, new(-0.7f, 0.05f), new(-0.2f, -0.5f)), Segment(p, new(-0.2f, -0.5f), new(0.75f, 0.55f))) - 0.14f), 1f);
            case "cross":
                return (Cover(MathF.Min(Segment(p, new(-0.65f, -0.65f), new(0.65f, 0.65f)), Segment(p, new(-0.65f, 0.65f), new(0.65f, -0.65f))) - 0.14f), 1f);
            case "pause":
                return (Cover(MathF.Min(RoundedBox(p - new Vector2(-0.35f, 0f), new(0.18f, 0.7f), 0.05f), RoundedBox(p - new Vector2(0.35f, 0f), new(0.18f, 0.7f), 0.05f))), 1f);
            case "gear":
                {
                    var angle = MathF.Atan2(p.Y, p.X);
                    var teeth = 0.78f + 0.14f * MathF.Sign(MathF.Sin(angle * 8f));
                    var body = Cover(r - teeth);
                    var hole = Cover(0.3f - r);
                    return (MathF.Min(body, hole), 1f);
                }
            case "hand":
                {
                    var palm = RoundedBox(p - new Vector2(0f, -0.3f), new(0.45f, 0.4f), 0.2f);
                    var fingers = float.MaxValue;
                    for (var i = 0; i < 4; i++)
                        fingers = MathF.Min(fingers, Segment(p, new(-0.33f + i * 0.22f, 0f), new(-0.33f + i * 0.22f, 0.65f - MathF.Abs(i - 1.5f) * 0.1f)) - 0.09f);
                    var thumb = Segment(p, new(-0.4f, -0.35f), new(-0.75f, 0.05f)) - 0.1f;
                    return (Cover(MathF.Min(palm, MathF.Min(fingers, thumb))), 1f);
                }
            case "crouch":
                {
                    var head = new Vector2(p.X - 0.1f, p.Y - 0.45f).Length() - 0.2f;
                    var back = Segment(p, new(0.05f, 0.2f), new(-0.2f, -0.25f)) - 0.13f;
                    var leg = MathF.Min(Segment(p, new(-0.2f, -0.25f), new(0.3f, -0.35f)), Segment(p, new(0.3f, -0.35f), new(0.2f, -0.8f))) - 0.1f;
                    return (Cover(MathF.Min(head, MathF.Min(back, leg))), 1f);
                }
            case "eye":
                {
                    var lid = MathF.Max(new Vector2(p.X, p.Y + 0.55f).Length() - 1.0f, new Vector2(p.X, p.Y - 0.55f).Length() - 1.0f);
                    var outline = MathF.Abs(lid) - 0.06f;
                    var pupil = r - 0.22f;
                    return (Cover(MathF.Min(outline, pupil)), 1f);
                }
            case "shellstwo":
                return (Cover(MathF.Min(Shell(p - new Vector2(-0.36f, 0f)), Shell(p - new Vector2(0.36f, 0f)))), 1f);
            case "shellsone":
                return (Cover(Shell(p)), 1f);
            case "shellsnone":
                return (Cover(MathF.Abs(Shell(p)) - 0.04f), 1f);
            case "jaws":
                {
                    // a sprung trap seen from the side: two bows whose teeth meet in the middle
                    var top = MathF.Max(MathF.Abs(new Vector2(p.X, p.Y + 0.25f).Length() - 0.8f) - 0.08f, 0.1f - p.Y);
                    var bottom = MathF.Max(MathF.Abs(new Vector2(p.X, p.Y - 0.25f).Length() - 0.8f) - 0.08f, p.Y + 0.1f);
                    var teeth = float.MaxValue;
                    for (var i = 0; i < 5; i++)
                    {
                        var x = -0.5f + i * 0.25f;
                        teeth = MathF.Min(teeth, Segment(p, new(x, 0.42f), new(x + 0.06f, 0.03f)) - 0.045f);
                        teeth = MathF.Min(teeth, Segment(p, new(x + 0.12f, -0.42f), new(x + 0.06f, -0.03f)) - 0.045f);
                    }
                    return (Cover(MathF.Min(MathF.Min(top, bottom), teeth)), 1f);
                }
            case "crank":
                {
                    // a crank from the side: the drum, the arm and the handle
                    var drum = r - 0.3f;
                    var arm = Segment(p, Vector2.Zero, new(0.55f, 0.45f)) - 0.09f;
                    var handle = new Vector2(p.X - 0.6f, p.Y - 0.5f).Length() - 0.17f;
                    var ring = MathF.Abs(r - 0.85f) - 0.05f;
                    var arc = MathF.Max(ring, -(p.X + p.Y));
                    return (Cover(MathF.Min(MathF.Min(drum, arm), MathF.Min(handle, arc))), 1f);
                }
            case "gradient":
                return (Math.Clamp(0.5f - p.Y * 0.5f, 0f, 1f), 1f);
            case "frost":
                {
                    // a light veil over the whole view, thick at the edges: he can still see what comes for him
                    var a = Math.Clamp((MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) - 0.35f) / 0.65f, 0f, 1f);
                    return (0.3f + 0.6f * a * a, 1f);
                }
            case "vignette":
                {
                    // white like the other shapes, so the image's colour is what shows: red for a bite, black for a cover
                    var a = Math.Clamp((MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) - 0.55f) / 0.45f, 0f, 1f);
                    return (a * a, 1f);
                }
            default:
                return (1f, 1f);
        }
    }

    /// <summary>A shotgun shell standing on its end: a rounded body, the brass base a little wider.</summary>
    private static float Shell(Vector2 p) =>
        MathF.Min(RoundedBox(p - new Vector2(0f, 0.1f), new(0.22f, 0.7f), 0.18f), RoundedBox(p - new Vector2(0f, -0.72f), new(0.27f, 0.12f), 0.04f));

    private static float Arrow(Vector2 p)
    {
        // a triangle head on a short shaft, pointing up
        var head = Triangle(p, new(0f, 0.9f), new(-0.7f, 0.1f), new(0.7f, 0.1f));
        var shaft = RoundedBox(p - new Vector2(0f, -0.35f), new(0.22f, 0.5f), 0.02f);
        return Cover(MathF.Min(head, shaft));
    }

    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length();
    }

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // distance outside (positive) or inside (negative) a counter-clockwise triangle
        float Side(Vector2 u, Vector2 v)
        {
            var e = v - u;
            var n = Vector2.Normalize(new Vector2(e.Y, -e.X));
            return Vector2.Dot(p - u, n);
        }
        return MathF.Max(Side(a, b), MathF.Max(Side(b, c), Side(c, a)));
    }
}
