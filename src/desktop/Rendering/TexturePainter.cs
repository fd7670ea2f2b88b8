using System.Collections.Frozen;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// Paints the game's surface textures by name from seamless noise, so no image files ship. Each covers one metre
/// and tiles without a visible seam. A name is matched by the first known word it contains ("darkBoards" is boards);
/// an unknown name gets a neutral grey. A surface named with "nightmare" ("wallpaper-nightmare") is the same surface
/// gone bad: darker, rotten and streaked with blood; a picture named so ("picture-nightmare") goes bad the same way.
/// </summary>
public static class TexturePainter
{
    public const int DefaultSize = 256;

    // the signal colours come first, so no surface word inside them wins
    private static readonly string[] Surfaces =
    {
        "signalred", "signalgreen", "boards", "wallpaper", "plaster", "concrete", "brick", "grass", "water", "tiles", "metal", "fabric", "wood", "dirt",
        "stone", "carpet", "roof", "gravel", "rust", "cracks", "breach",
    };

    private static readonly string[] Pictures = { "paper", "picture", "portrait", "note1", "note2", "note3", "note4", "lampred", "lampgrey" };

    private const string Nightmare = "-nightmare";

    /// <summary>The nightmare surfaces the scenes use, painted ahead like the others.</summary>
    private static readonly string[] NightmareSurfaces = { "wallpaper" + Nightmare, "picture" + Nightmare };

    public static IReadOnlyList<string> KnownNames => Surfaces.Concat(Pictures).Concat(NightmareSurfaces).ToArray();

    /// <summary>The known word a texture name stands for, or null for the neutral texture.</summary>
    public static string? Resolve(string? name)
    {
        var plain = PlainKind(name);
        if (plain == null || name == null)
            return null;
        return name.Contains("nightmare", StringComparison.OrdinalIgnoreCase) ? GoneBadKinds[plain] : plain;
    }

    // asked for every renderer whose look changes (a lamp that blinks between two textures): nothing is allocated
    private static string? PlainKind(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (name.Contains("tile", StringComparison.OrdinalIgnoreCase))
            return "tiles";
        foreach (var s in Surfaces)
            if (name.Contains(s, StringComparison.OrdinalIgnoreCase))
                return s;
        foreach (var p in Pictures)
            if (name.Contains(p, StringComparison.OrdinalIgnoreCase))
                return p;
        return null;
    }

    private static readonly FrozenDictionary<string, string> GoneBadKinds =
        Surfaces.Concat(Pictures).Append("tiles").Distinct().ToFrozenDictionary(k => k, k => k + Nightmare, StringComparer.Ordinal);

    /// <summary>Pictures stretch over their face; everything else repeats by the metre.</summary>
    public static bool IsSurface(string? name) => PlainKind(name) is not { } kind || Array.IndexOf(Pictures, kind) < 0;

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public static byte[] Paint(string? name, int size = DefaultSize)
    {
        var px = new byte[size * size * 4];
        var kind = Resolve(name);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var (r, g, b) = Sample(kind, x / (float)size, y / (float)size);
                var i = (y * size + x) * 4;
                px[i] = ToByte(r);
                px[i + 1] = ToByte(g);
                px[i + 2] = ToByte(b);
                px[i + 3] = 255;
            }
        return px;
    }

    /// <summary>The colour at (u, v) of a resolved kind; surfaces repeat every whole unit in both directions.</summary>
    public static (float R, float G, float B) Sample(string? kind, float u, float v) =>
        kind != null && kind.EndsWith(Nightmare, StringComparison.Ordinal) ? GoneBad(Sample(kind[..^Nightmare.Length], u, v), u, v) : Plain(kind, u, v);

    private static (float R, float G, float B) Plain(string? kind, float u, float v) => kind switch
    {
        "boards" => Boards(u, v, false),
        "wood" => Boards(u, v, true),
        "wallpaper" => Wallpaper(u, v),
        "plaster" => Plaster(u, v),
        "concrete" => Concrete(u, v),
        "brick" => Brick(u, v),
        "cracks" => Cracked(u, v, false),
        "breach" => Cracked(u, v, true),
        "grass" => Grass(u, v),
        "water" => Water(u, v),
        "tiles" => Tiles(u, v),
        "metal" => Metal(u, v),
        "rust" => Rust(u, v),
        "fabric" => Fabric(u, v),
        "carpet" => Carpet(u, v),
        "dirt" => Dirt(u, v),
        "gravel" => Gravel(u, v),
        "stone" => Stone(u, v),
        "roof" => Roof(u, v),
        "paper" => Paper(u, v),
        "picture" => Picture(u, v),
        "signalred" => Signal(u, v, (0.95f, 0.12f, 0.08f)),
        "signalgreen" => Signal(u, v, (0.15f, 0.9f, 0.25f)),
        "note1" => Note(u, v, 1),
        "note2" => Note(u, v, 2),
        "note3" => Note(u, v, 3),
        "note4" => Note(u, v, 4),
        "portrait" => Portrait(u, v),
        "lampred" => Glass(u, v, (1f, 0.12f, 0.06f)),
        "lampgrey" => Glass(u, v, (0.42f, 0.4f, 0.4f)),
        _ => Neutral(u, v),
    };

    /// <summary>A lamp's lens: a flat signal colour, a little brighter toward its middle.</summary>
    private static (float, float, float) Signal(float u, float v, (float R, float G, float B) colour)
    {
        var du = Frac(u) - 0.5f;
        var dv = Frac(v) - 0.5f;
        return Mul(colour, 1f - 0.35f * MathF.Min(1f, (du * du + dv * dv) * 4f));
    }

    private static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);

    private static (float, float, float) Mul((float R, float G, float B) c, float k) => (c.R * k, c.G * k, c.B * k);

    private static (float, float, float) Mix((float R, float G, float B) a, (float R, float G, float B) b, float t) =>
        (a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    private static float Frac(float f) => f - MathF.Floor(f);

    /// <summary>Which of <paramref name="count"/> cells across one unit a coordinate falls in, repeating every unit.</summary>
    private static int Cell(float t, int count) => Math.Min(count - 1, (int)(Frac(t) * count));

    private static float SmoothStep(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static (float, float, float) Boards(float u, float v, bool plain)
    {
        const int planks = 8;
        var row = Cell(v, planks);
        var inRow = Frac(v * planks);
        // each plank is two half-metre lengths, with its joint shifted per row
        var shift = Noise.Hash(row, 7, 3) * 0.5f;
        var along = Frac(u + shift);
        var piece = (int)MathF.Floor(along * 2f) + row * 13;
        var tone = 0.85f + 0.3f * Noise.Hash(piece, row, 11);
        var grain = Noise.Fbm(u * 2f + row * 0.37f, v * 64f, 4, 2, 16, 5);
        var streak = 0.75f + 0.5f * Noise.Fbm(u * 1f, v * 32f, 3, 1, 32, 9);
        var baseColour = (0.46f, 0.31f, 0.19f);
        var c = Mul(baseColour, tone * (0.8f + 0.35f * grain) * streak);
        if (!plain)
        {
            var gap = inRow < 0.06f || Frac(along * 2f) < 0.012f;
            if (gap)
                c = Mul(c, 0.35f);
        }
        return c;
    }

    private static (float, float, float) Wallpaper(float u, float v)
    {
        var stripe = SmoothStep(0.35f, 0.45f, MathF.Abs(Frac(u * 8f) - 0.5f) * 2f);
        var dots = MathF.Max(0f, 1f - Distance(Frac(u * 8f), Frac(v * 8f), 0.5f, 0.5f) * 6f);
        var stain = Noise.Fbm(u * 2f, v * 2f, 4, 2, 2, 21);
        var c = Mix((0.55f, 0.52f, 0.38f), (0.45f, 0.47f, 0.33f), stripe);
        c = Mix(c, (0.62f, 0.56f, 0.40f), dots * 0.7f);
        return Mul(c, 0.8f + 0.3f * stain);
    }

    /// <summary>
    /// A surface gone bad: its colour drained toward a rotten brown, dark blotches of damp, and blood run down from
    /// the top of every metre in thin streaks.
    /// </summary>
    private static (float, float, float) GoneBad((float R, float G, float B) c, float u, float v)
    {
        var grey = 0.3f * c.R + 0.55f * c.G + 0.15f * c.B;
        var rotten = Mix(c, (grey * 0.95f, grey * 0.62f, grey * 0.5f), 0.7f);
        var damp = SmoothStep(0.5f, 0.72f, Noise.Fbm(u * 3f, v * 3f, 4, 3, 3, 151));
        rotten = Mix(rotten, (0.06f, 0.06f, 0.04f), damp * 0.6f);
        const int columns = 24;
        var column = Cell(u, columns);
        var across = Frac(u * columns) - 0.5f;
        var width = 0.12f + 0.18f * Noise.Hash(column, 3, 157);
        var length = 0.15f + 0.7f * Noise.Hash(column, 5, 157);
        // a streak where the column runs, thinning to its end, with a drop at the bottom
        v = Frac(v);
        var runs = Noise.Hash(column, 1, 157) > 0.45f && v < length && MathF.Abs(across) < width * (1f - 0.6f * v / length);
        var drop = Noise.Hash(column, 1, 157) > 0.45f && Distance(across, (v - length) * 6f, 0f, 0f) < width * 1.4f;
        if (runs || drop)
            return Mix(rotten, (0.32f, 0.015f, 0.02f), 0.85f);
        return Mul(rotten, 0.7f);
    }

    private static (float, float, float) Plaster(float u, float v)
    {
        var blotch = Noise.Fbm(u * 2f, v * 2f, 5, 2, 2, 31);
        var fine = Noise.Fbm(u * 32f, v * 32f, 2, 32, 32, 33);
        return Mul((0.78f, 0.75f, 0.68f), 0.82f + 0.22f * blotch + 0.06f * fine);
    }

    private static (float, float, float) Concrete(float u, float v)
    {
        var n = Noise.Fbm(u * 4f, v * 4f, 5, 4, 4, 41);
        var speck = Noise.Hash(Cell(u, 256), Cell(v, 256), 43) > 0.93f ? 0.8f : 1f;
        var k = (0.75f + 0.3f * n) * speck;
        return Mul((0.52f, 0.52f, 0.5f), k);
    }

    private static (float, float, float) Brick(float u, float v)
    {
        const int rows = 16;
        const int across = 4;
        var row = Cell(v, rows);
        var x = Frac(u) * across + (row % 2 == 0 ? 0f : 0.5f);
        var col = (int)MathF.Floor(x);
        var fx = Frac(x);
        var fy = Frac(v * rows);
        var mortar = fx < 0.04f || fy < 0.14f;
        if (mortar)
            return Mul((0.62f, 0.6f, 0.56f), 0.85f + 0.2f * Noise.Fbm(u * 32f, v * 32f, 2, 32, 32, 51));
        var tone = 0.8f + 0.35f * Noise.Hash(col & (across - 1), row, 53);
        var n = Noise.Fbm(u * 16f, v * 16f, 3, 16, 16, 55);
        return Mul((0.55f, 0.24f, 0.17f), tone * (0.85f + 0.25f * n));
    }

    /// <summary>Brick that something heavy has hit: dark cracks through it, and where it is broken, holes.</summary>
    private static (float, float, float) Cracked(float u, float v, bool broken)
    {
        var c = Brick(u, v);
        var ridge = MathF.Abs(Noise.Fbm(u * 4f, v * 4f, 3, 4, 4, broken ? 83 : 81) - 0.5f);
        if (ridge < (broken ? 0.03f : 0.018f))
            c = Mul(c, 0.18f);
        if (broken && Noise.Fbm(u * 3f, v * 3f, 3, 3, 3, 85) < 0.3f)
            c = Mul((0.05f, 0.04f, 0.04f), 1f + Noise.Fbm(u * 16f, v * 16f, 2, 16, 16, 87));
        return c;
    }

    private static (float, float, float) Grass(float u, float v)
    {
        var n = Noise.Fbm(u * 8f, v * 8f, 4, 8, 8, 61);
        var blades = Noise.Fbm(u * 64f, v * 16f, 2, 64, 16, 63);
        return Mul((0.24f, 0.38f, 0.14f), 0.7f + 0.4f * n + 0.25f * blades);
    }

    private static (float, float, float) Water(float u, float v)
    {
        var waves = Noise.Fbm(u * 4f + Noise.Fbm(u * 2f, v * 2f, 2, 2, 2, 71), v * 4f, 4, 4, 4, 73);
        return Mix((0.05f, 0.12f, 0.14f), (0.16f, 0.26f, 0.27f), waves);
    }

    private static (float, float, float) Tiles(float u, float v)
    {
        const int count = 4;
        var fx = Frac(u * count);
        var fy = Frac(v * count);
        var grout = fx < 0.035f || fy < 0.035f;
        var n = Noise.Fbm(u * 8f, v * 8f, 3, 8, 8, 81);
        if (grout)
            return Mul((0.45f, 0.44f, 0.4f), 0.9f + 0.2f * n);
        var tone = 0.9f + 0.12f * Noise.Hash(Cell(u, count), Cell(v, count), 83);
        return Mul((0.82f, 0.82f, 0.78f), tone * (0.94f + 0.08f * n));
    }

    private static (float, float, float) Metal(float u, float v)
    {
        var brushed = Noise.Fbm(u * 2f, v * 128f, 3, 2, 128, 91);
        var wear = Noise.Fbm(u * 4f, v * 4f, 4, 4, 4, 93);
        return Mul((0.55f, 0.56f, 0.58f), 0.8f + 0.15f * brushed + 0.12f * wear);
    }

    private static (float, float, float) Rust(float u, float v)
    {
        var n = Noise.Fbm(u * 6f, v * 6f, 5, 6, 6, 95);
        return Mix((0.45f, 0.44f, 0.42f), (0.45f, 0.22f, 0.1f), SmoothStep(0.35f, 0.6f, n));
    }

    private static (float, float, float) Fabric(float u, float v)
    {
        const float threads = 64f;
        var warp = MathF.Sin(u * threads * MathF.Tau) * 0.5f + 0.5f;
        var weft = MathF.Sin(v * threads * MathF.Tau) * 0.5f + 0.5f;
        var over = (Cell(u, 64) + Cell(v, 64)) % 2 == 0 ? warp : weft;
        var n = Noise.Fbm(u * 4f, v * 4f, 3, 4, 4, 101);
        return Mul((0.42f, 0.3f, 0.32f), 0.75f + 0.2f * over + 0.15f * n);
    }

    private static (float, float, float) Carpet(float u, float v)
    {
        var pattern = MathF.Abs(Frac(u * 4f) - 0.5f) + MathF.Abs(Frac(v * 4f) - 0.5f);
        var ring = SmoothStep(0.42f, 0.48f, pattern) - SmoothStep(0.52f, 0.58f, pattern);
        var pile = Noise.Fbm(u * 64f, v * 64f, 2, 64, 64, 111);
        var c = Mix((0.4f, 0.12f, 0.1f), (0.58f, 0.45f, 0.22f), ring);
        return Mul(c, 0.8f + 0.3f * pile);
    }

    private static (float, float, float) Dirt(float u, float v)
    {
        var n = Noise.Fbm(u * 6f, v * 6f, 5, 6, 6, 121);
        var pebble = Noise.Hash(Cell(u, 64), Cell(v, 64), 123) > 0.9f ? 1.25f : 1f;
        return Mul((0.33f, 0.25f, 0.17f), (0.7f + 0.45f * n) * pebble);
    }

    private static (float, float, float) Gravel(float u, float v)
    {
        var cell = Noise.Cells(u * 16f, v * 16f, 16, 131);
        var tone = 0.6f + 0.5f * Noise.Hash(Cell(u, 16), Cell(v, 16), 133);
        return Mul((0.5f, 0.48f, 0.45f), tone * (0.55f + 0.6f * cell));
    }

    private static (float, float, float) Stone(float u, float v)
    {
        var cell = Noise.Cells(u * 4f, v * 4f, 4, 141);
        var n = Noise.Fbm(u * 8f, v * 8f, 4, 8, 8, 143);
        return Mul((0.46f, 0.45f, 0.43f), (0.5f + 0.6f * cell) * (0.8f + 0.3f * n));
    }

    private static (float, float, float) Roof(float u, float v)
    {
        const int rows = 8;
        var row = Cell(v, rows);
        var fx = Frac(u * 6f + (row % 2) * 0.5f);
        var fy = Frac(v * rows);
        var edge = fx < 0.05f || fy > 0.9f;
        var n = Noise.Fbm(u * 8f, v * 8f, 3, 8, 8, 151);
        return Mul((0.3f, 0.2f, 0.18f), (edge ? 0.5f : 0.85f + 0.2f * fy) * (0.8f + 0.3f * n));
    }

    private static (float, float, float) Paper(float u, float v)
    {
        var line = Frac(v * 24f) < 0.05f && v > 0.1f ? 0.82f : 1f;
        var n = Noise.Fbm(u * 4f, v * 4f, 3, 4, 4, 161);
        return Mul((0.86f, 0.83f, 0.72f), line * (0.9f + 0.12f * n));
    }

    private static (float, float, float) Picture(float u, float v)
    {
        var frame = u < 0.06f || u > 0.94f || v < 0.06f || v > 0.94f;
        if (frame)
            return Mul((0.35f, 0.24f, 0.12f), 0.8f + 0.3f * Noise.Fbm(u * 16f, v * 16f, 2, 16, 16, 171));
        var hills = 0.62f + 0.08f * MathF.Sin(u * 9f) + 0.05f * Noise.Fbm(u * 4f, 0f, 3, 4, 4, 173);
        var sky = Mix((0.45f, 0.5f, 0.55f), (0.25f, 0.28f, 0.3f), v);
        var ground = Mix((0.22f, 0.28f, 0.14f), (0.15f, 0.18f, 0.1f), (v - hills) * 3f);
        return v < hills ? sky : ground;
    }

    /// <summary>A torn scrap of paper with one of four scrawls in dark ink: a house, an eye, a cross of days, a stick figure.</summary>
    private static (float, float, float) Note(float u, float v, int which)
    {
        var paper = Mul((0.8f, 0.76f, 0.62f), 0.88f + 0.14f * Noise.Fbm(u * 6f, v * 6f, 3, 6, 6, 191 + which));
        var torn = v > 0.96f - 0.03f * Noise.Fbm(u * 12f, 0f, 2, 12, 12, 197);
        if (torn)
            return (0.05f, 0.04f, 0.03f);
        var x = u - 0.5f;
        // rows run down from the top: y grows upward on the paper
        var y = 0.55f - v;
        var ink = which switch
        {
            // a house: walls, a roof and a black window
            1 => (MathF.Abs(MathF.Abs(x) - 0.22f) < 0.02f && y > -0.2f && y < 0.1f) || (MathF.Abs(y + 0.2f) < 0.02f && MathF.Abs(x) < 0.22f) ||
                 MathF.Abs(y - 0.1f - (0.22f - MathF.Abs(x)) * 0.8f) < 0.02f && MathF.Abs(x) < 0.24f || (MathF.Abs(x) < 0.06f && y > -0.1f && y < 0f),
            // an eye
            2 => MathF.Abs(MathF.Sqrt(x * x / 0.09f + y * y / 0.02f) - 1f) < 0.12f || Distance(u, v, 0.5f, 0.55f) < 0.05f,
            // five strokes, four crossed through
            3 => (MathF.Abs(Frac((x + 0.3f) * 10f) - 0.5f) < 0.12f && x > -0.3f && x < 0.2f && MathF.Abs(y) < 0.15f) ||
                 (MathF.Abs(y - x * 0.6f + 0.03f) < 0.015f && x > -0.32f && x < 0.12f),
            // a stick figure with its arms up
            _ => Distance(u, v, 0.5f, 0.37f) is > 0.05f and < 0.075f || (MathF.Abs(x) < 0.015f && y > -0.15f && y < 0.12f) ||
                 (MathF.Abs(MathF.Abs(x) - (y - 0.02f) * 0.8f) < 0.02f && y > 0.02f && y < 0.16f) ||
                 (MathF.Abs(MathF.Abs(x) + (y + 0.15f) * 0.7f) < 0.02f && y < -0.15f && y > -0.3f),
        };
        var line = Frac(v * 14f) < 0.04f ? 0.9f : 1f;
        return ink ? (0.12f, 0.08f, 0.07f) : Mul(paper, line);
    }

    /// <summary>A pale girl with long black hair and hollow eyes, on a dark ground.</summary>
    private static (float, float, float) Portrait(float u, float v)
    {
        var grain = 0.85f + 0.3f * Noise.Fbm(u * 12f, v * 12f, 3, 12, 12, 191);
        (float, float, float) ground = Mul((0.16f, 0.14f, 0.12f), grain);
        var dx = u - 0.5f;
        float Ellipse(float cx, float cy, float rx, float ry) => ((u - cx) / rx) * ((u - cx) / rx) + ((v - cy) / ry) * ((v - cy) / ry);
        var face = Ellipse(0.5f, 0.42f, 0.15f, 0.21f) < 1f;
        var hair = Ellipse(0.5f, 0.38f, 0.21f, 0.27f) < 1f || (v > 0.4f && v < 0.97f && MathF.Abs(dx) < 0.23f - (v - 0.4f) * 0.08f);
        var dress = v > 0.68f && MathF.Abs(dx) < 0.1f + (v - 0.68f) * 0.9f;
        if (face)
        {
            if (Ellipse(0.44f, 0.41f, 0.035f, 0.025f) < 1f || Ellipse(0.56f, 0.41f, 0.035f, 0.025f) < 1f || Ellipse(0.5f, 0.53f, 0.025f, 0.035f) < 1f)
                return (0.03f, 0.02f, 0.02f);
            return Mul((0.82f, 0.84f, 0.86f), 0.9f + 0.1f * grain);
        }
        if (hair)
            return Mul((0.03f, 0.03f, 0.035f), grain);
        if (dress)
            return Mul((0.7f, 0.72f, 0.74f), grain);
        return ground;
    }

    /// <summary>A signal lamp's glass: its colour with a bright spot where the bulb shines through.</summary>
    private static (float, float, float) Glass(float u, float v, (float R, float G, float B) colour)
    {
        var spot = Math.Clamp(1f - Distance(u, v, 0.4f, 0.38f) * 2.6f, 0f, 1f);
        return Mix(colour, (1f, 1f, 0.95f), spot * spot * 0.6f);
    }

    private static (float, float, float) Neutral(float u, float v) =>
        Mul((0.62f, 0.62f, 0.62f), 0.92f + 0.12f * Noise.Fbm(u * 4f, v * 4f, 3, 4, 4, 181));

    private static float Distance(float ax, float ay, float bx, float by) => MathF.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));
}
