using System.Numerics;
using System.Runtime.InteropServices;
using FiveDays.Desktop.Rendering;
using Raylib_cs;

namespace FiveDays.Desktop.UI;

/// <summary>
/// The game's typeface, rasterised once at a large size and filtered down, so text stays smooth at any window size.
/// Covers Latin-1 (the Swedish letters) and the few symbols the menus use. The glyphs and their smaller levels are
/// made on a worker as soon as the set exists (no window is needed for that); <see cref="Upload"/> puts them on the
/// card.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int BaseSize = 64;
    public const string FileName = "DejaVuSans.ttf";

    // the drawing library's own padding around each glyph in the atlas
    private const int Padding = 4;

    private static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96))
        .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x20AC, 0x2022, 0x25B2, 0x25BC, 0x2190, 0x2192, 0x2713 })
        .ToArray();

    private readonly string path;
    private readonly Task<Atlas?> rasterising;
    private bool uploaded;
    private bool loaded;
    private Font font;

    /// <summary>The glyphs as the drawing library lays them out, and the atlas's pixels with their smaller levels.</summary>
    private sealed record Atlas(nint Glyphs, nint Recs, byte[] Pixels, int Width, int Height, int Levels);

    public FontSet(string assetsFolder)
    {
        path = Path.Combine(assetsFolder, "fonts", FileName);
        rasterising = Task.Run(() => Rasterise(path));
    }

    /// <summary>
    /// The glyph atlas with its smaller levels, made on the CPU (<see cref="MipChain"/>): a software driver that
    /// makes the levels itself first builds a program to do it.
    /// </summary>
    private static unsafe Atlas? Rasterise(string path)
    {
        if (!File.Exists(path))
            return null;
        var data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* codepoints = Codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs == null)
            return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, BaseSize, Padding, 0);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var rgba = new byte[image.Width * image.Height * 4];
        Marshal.Copy((nint)image.Data, rgba, 0, rgba.Length);
        var (pixels, levels) = MipChain.Build(rgba, image.Width, image.Height);
        var atlas = new Atlas((nint)glyphs, (nint)recs, pixels, image.Width, image.Height, levels);
        Raylib.UnloadImage(image);
        return atlas;
    }

    /// <summary>Puts the typeface on the card, or takes the built-in pixel font when it cannot be read; call once the window is open.</summary>
    public unsafe void Upload()
    {
        if (uploaded)
            return;
        uploaded = true;
        Atlas? atlas;
        try
        {
            atlas = rasterising.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            atlas = null;
        }
        if (atlas != null)
        {
            var texture = RgbaTexture.Load(atlas.Pixels, atlas.Width, atlas.Height, atlas.Levels);
            if (texture.Id != 0)
            {
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font = new Font
                {
                    BaseSize = BaseSize,
                    GlyphCount = Codepoints.Length,
                    GlyphPadding = Padding,
                    Texture = texture,
                    Recs = (Rectangle*)atlas.Recs,
                    Glyphs = (GlyphInfo*)atlas.Glyphs,
                };
                loaded = true;
                return;
            }
            Free(atlas);
        }
        font = Raylib.GetFontDefault();
        Missing = path;
    }

    private static unsafe void Free(Atlas atlas)
    {
        Raylib.UnloadFontData((GlyphInfo*)atlas.Glyphs, Codepoints.Length);
        Raylib.MemFree((void*)atlas.Recs);
    }

    public Font Font => font;

    /// <summary>The font file that could not be read, when the built-in pixel font stands in.</summary>
    public string? Missing { get; private set; }

    public float Spacing(float size) => size * 0.02f;

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    public void Dispose()
    {
        if (loaded)
            Raylib.UnloadFont(font);
        else if (!uploaded && rasterising.IsCompletedSuccessfully && rasterising.Result is { } atlas)
            Free(atlas);
    }
}
