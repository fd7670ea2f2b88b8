namespace FiveDays.Engine.Rendering;

/// <summary>
/// Baked light for static surfaces: each texel holds the light that falls on one spot of a surface (the lamps
/// that reach it unshadowed, plus the ambient), which the host multiplies with the surface's own colour instead of
/// lighting it live. A texel covers <see cref="TexelSize"/> metres. The texels stay empty (null) until the host asks
/// for the bake (<see cref="LightBake"/>): a headless run never draws them and never pays for them.
/// </summary>
public sealed class Lightmap : Texture
{
    /// <summary>The brightest light a texel holds: a surface lit to four times its own colour.</summary>
    public const float Range = 4f;

    public Lightmap(string name, int width, int height, float texelSize) : base(name)
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), $"a light map of {width} × {height}");
        if (!(texelSize > 0f))
            throw new ArgumentOutOfRangeException(nameof(texelSize), $"a light map texel of {texelSize} m");
        Width = width;
        Height = height;
        TexelSize = texelSize;
    }

    public int Width { get; }
    public int Height { get; }
    public float TexelSize { get; }

    /// <summary>RGBA bytes row by row from row 0 (the texture's v = 0), each colour <see cref="Encode"/>d; null until baked.</summary>
    public byte[]? Pixels { get; internal set; }

    /// <summary>
    /// A light level (1 = the surface's own colour) as a byte: the square root of its share of <see cref="Range"/>,
    /// so the dim light of a dark house keeps fine steps and a lamp's bright pool still fits.
    /// </summary>
    public static byte Encode(float light) => (byte)MathF.Round(MathF.Sqrt(Math.Clamp(light / Range, 0f, 1f)) * 255f);

    public static float Decode(byte value)
    {
        var t = value / 255f;
        return t * t * Range;
    }
}
