using System.Numerics;
using System.Runtime.InteropServices;
using FiveDays.Desktop.Rendering;
using Raylib_cs;

namespace FiveDays.Desktop.UI;

/// <summary>
/// The game's typeface, rasterised once at a large size and filtered down, so text stays smooth at any window size.
/// Covers Latin-1 (the Swedish letters) and the few symbols the menus use.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int BaseSize = 64;
    public const string FileName = "DejaVuSans.ttf";

    private readonly bool loaded;

    public FontSet(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, "fonts", FileName);
        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96))
            .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x20AC, 0x2022, 0x25B2, 0x25BC, 0x2190, 0x2192, 0x2713 })
            .ToArray();
        if (File.Exists(path))
        {
            Font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            loaded = Font.Texture.Id != 0 && Font.GlyphCount > 0;
        }
        if (!loaded)
        {
            Font = Raylib.GetFontDefault();
            Missing = path;
            return;
        }
        var font = Font;
        font.Texture = WithLevels(font.Texture);
        Font = font;
    }

    /// <summary>The glyph atlas again with its smaller levels, made on the CPU (<see cref="MipChain"/>), filtered between them.</summary>
    private static unsafe Texture2D WithLevels(Texture2D atlas)
    {
        var image = Raylib.LoadImageFromTexture(atlas);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var rgba = new byte[image.Width * image.Height * 4];
        Marshal.Copy((nint)image.Data, rgba, 0, rgba.Length);
        var (pixels, levels) = MipChain.Build(rgba, image.Width, image.Height);
        var texture = RgbaTexture.Load(pixels, image.Width, image.Height, levels);
        Raylib.UnloadImage(image);
        Raylib.UnloadTexture(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    public Font Font { get; }

    /// <summary>The font file that could not be read, when the built-in pixel font stands in.</summary>
    public string? Missing { get; }

    public float Spacing(float size) => size * 0.02f;

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    public void Dispose()
    {
        if (loaded)
            Raylib.UnloadFont(Font);
    }
}
