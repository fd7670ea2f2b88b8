using System.Runtime.InteropServices;
using Raylib_cs;
using EngineRenderTexture = FiveDays.Engine.Rendering.RenderTexture;
using EngineTexture = FiveDays.Engine.Rendering.Texture;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// Textures on the card: generated surfaces by name (painted once, mipmapped, repeating), render targets for
/// cameras that draw into a texture, and a white one for untextured materials.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> painted = new();
    private readonly Dictionary<EngineRenderTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);

    public TextureCache()
    {
        White = Upload(new byte[] { 255, 255, 255, 255 }, 1, false);
    }

    public Texture2D White { get; }

    /// <summary>The texture a material shows; render targets are created on first use.</summary>
    public Texture2D Get(EngineTexture texture)
    {
        if (texture == null)
            return White;
        if (texture is EngineRenderTexture rt)
            return Target(rt).Texture;
        return Get(texture.Name);
    }

    /// <summary>A generated texture by name; null means untextured.</summary>
    public Texture2D Get(string name)
    {
        if (name == null)
            return White;
        var kind = TexturePainter.Resolve(name) ?? "";
        if (!painted.TryGetValue(kind, out var t))
            painted[kind] = t = Upload(TexturePainter.Paint(kind), TexturePainter.DefaultSize, true);
        return t;
    }

    public RenderTexture2D Target(EngineRenderTexture rt)
    {
        if (!targets.TryGetValue(rt, out var target))
        {
            target = Raylib.LoadRenderTexture(Math.Clamp(rt.Width, 1, 4096), Math.Clamp(rt.Height, 1, 4096));
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            targets[rt] = target;
        }
        return target;
    }

    /// <summary>Render targets belong to a scene's cameras; a new scene makes its own.</summary>
    public void ReleaseTargets()
    {
        foreach (var t in targets.Values)
            Raylib.UnloadRenderTexture(t);
        targets.Clear();
    }

    private static unsafe Texture2D Upload(byte[] rgba, int size, bool mipmaps)
    {
        var data = Raylib.MemAlloc((uint)rgba.Length);
        Marshal.Copy(rgba, 0, (nint)data, rgba.Length);
        var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (mipmaps)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    public void Dispose()
    {
        ReleaseTargets();
        foreach (var t in painted.Values)
            Raylib.UnloadTexture(t);
        painted.Clear();
        Raylib.UnloadTexture(White);
    }
}
