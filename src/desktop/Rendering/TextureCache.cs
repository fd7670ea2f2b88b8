using FiveDays.Engine.Core;
using Raylib_cs;
using EngineRenderTexture = FiveDays.Engine.Rendering.RenderTexture;
using EngineTexture = FiveDays.Engine.Rendering.Texture;
using Lightmap = FiveDays.Engine.Rendering.Lightmap;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// Textures on the card: generated surfaces by name (painted once, mipmapped, filtered trilinear, repeating), render targets for
/// cameras that draw into a texture, the scene's baked light maps, and a white one for untextured materials. Every known surface is painted, with
/// its smaller sizes, on worker threads from the moment the cache is made, while the first scene is being built, so
/// the first frame only uploads them; what was painted is kept in the cache folder, so the next run only reads it.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> painted = new();
    private readonly Dictionary<string, Texture2D> byName = new();
    private readonly Dictionary<string, Task<(byte[] Pixels, int Levels)>> painting = new();
    private readonly Dictionary<EngineRenderTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Lightmap, Texture2D> lightmaps = new(ReferenceEqualityComparer.Instance);

    private readonly AssetCache? kept;

    /// <param name="kept">Where the painted surfaces are kept between runs; null paints them every time.</param>
    public TextureCache(AssetCache? kept = null)
    {
        this.kept = kept;
        // in every way a painted surface (size, smaller sizes, filter, wrap), only white: a software driver makes a
        // program for each kind of texture a draw samples, and a kind of its own would double the first frame's
        var (white, whiteLevels) = WithLevels(Enumerable.Repeat((byte)255, TexturePainter.DefaultSize * TexturePainter.DefaultSize * 4).ToArray());
        White = Upload(white, TexturePainter.DefaultSize, whiteLevels);
        foreach (var name in TexturePainter.KnownNames.Append(""))
        {
            var kind = TexturePainter.Resolve(name) ?? "";
            if (!painting.ContainsKey(kind))
                painting[kind] = Task.Run(() => KeptOrPainted(kind));
        }
    }

    public Texture2D White { get; }

    /// <summary>Textures on the card: the painted surfaces, the white one, and the scene's render targets and light maps.</summary>
    public int Count => painted.Count + 1 + targets.Count + lightmaps.Count;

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
    public Texture2D Get(string? name)
    {
        if (name == null)
            return White;
        // asked at every draw: the name's kind is worked out once
        if (byName.TryGetValue(name, out var known))
            return known;
        var kind = TexturePainter.Resolve(name) ?? "";
        if (!painted.TryGetValue(kind, out var t))
        {
            var (pixels, levels) = painting.Remove(kind, out var job) ? job.Result : KeptOrPainted(kind);
            painted[kind] = t = Upload(pixels, TexturePainter.DefaultSize, levels);
        }
        byName[name] = t;
        return t;
    }

    /// <summary>Uploads every surface whose painting has finished.</summary>
    public void UploadPainted()
    {
        foreach (var (kind, job) in painting)
            if (job.IsCompleted && !painted.ContainsKey(kind))
                painted[kind] = Upload(job.Result.Pixels, TexturePainter.DefaultSize, job.Result.Levels);
        foreach (var kind in painted.Keys)
            painting.Remove(kind);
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

    /// <summary>A baked light map on the card, put there the first time it is asked for; false while it has no texels.</summary>
    public bool TryGet(Lightmap map, out Texture2D texture)
    {
        if (lightmaps.TryGetValue(map, out texture))
            return true;
        if (map.Pixels == null)
            return false;
        texture = UploadLightmap(map.Pixels, map.Width, map.Height);
        lightmaps[map] = texture;
        return true;
    }

    /// <summary>A small light map of no scene, on the card as the real ones are: for warming up the programs that read them.</summary>
    public Texture2D StandInLightmap() => UploadLightmap(new byte[4 * 4 * 4], 4, 4);

    private static Texture2D UploadLightmap(byte[] pixels, int width, int height)
    {
        var texture = RgbaTexture.Load(pixels, width, height, 1);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Render targets and light maps belong to a scene; a new scene makes its own.</summary>
    public void ReleaseSceneTextures()
    {
        foreach (var t in targets.Values)
            Raylib.UnloadRenderTexture(t);
        targets.Clear();
        foreach (var t in lightmaps.Values)
            Raylib.UnloadTexture(t);
        lightmaps.Clear();
    }

    private (byte[] Pixels, int Levels) KeptOrPainted(string kind) =>
        KeptPixels.Take(kept, "surfaces/" + kind, TexturePainter.DefaultSize, () => PaintWithLevels(kind))!.Value;

    /// <summary>A painted surface followed by each half size down to one pixel (averages of four), as one block.</summary>
    public static (byte[] Pixels, int Levels) PaintWithLevels(string kind) => WithLevels(TexturePainter.Paint(kind, TexturePainter.DefaultSize));

    /// <summary>A surface of the painted size followed by each half size down to one pixel (averages of four), as one block.</summary>
    private static (byte[] Pixels, int Levels) WithLevels(byte[] top)
    {
        var size = TexturePainter.DefaultSize;
        var levels = 1;
        var total = size * size * 4;
        for (var s = size; s > 1; s /= 2)
        {
            levels++;
            total += s / 2 * (s / 2) * 4;
        }
        var all = new byte[total];
        top.CopyTo(all, 0);
        var from = 0;
        var to = size * size * 4;
        for (var s = size; s > 1; s /= 2)
        {
            var half = s / 2;
            for (var y = 0; y < half; y++)
                for (var x = 0; x < half; x++)
                    for (var c = 0; c < 4; c++)
                    {
                        int At(int dx, int dy) => all[from + (((y * 2 + dy) * s) + x * 2 + dx) * 4 + c];
                        all[to + (y * half + x) * 4 + c] = (byte)((At(0, 0) + At(1, 0) + At(0, 1) + At(1, 1) + 2) / 4);
                    }
            from = to;
            to += half * half * 4;
        }
        return (all, levels);
    }

    private static Texture2D Upload(byte[] rgba, int size, int levels)
    {
        var texture = RgbaTexture.Load(rgba, size, size, levels);
        if (levels > 1)
            Smooth(texture);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    /// <summary>
    /// A surface seen from afar or at a grazing angle is sampled between its two nearest sizes (trilinear), so a wall
    /// running off along a corridor fades evenly instead of breaking into bands where one size gives way to the next.
    /// Not also along the direction it is squeezed in (anisotropic): a software renderer then samples each pixel
    /// several times over and draws the house at about half the rate, and the drawing library undoes that setting at
    /// the texture's next change (its wrap) anyway.
    /// </summary>
    public static void Smooth(Texture2D texture) => Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);

    public void Dispose()
    {
        // a paint still running finishes on its own; nothing of it reaches the card
        painting.Clear();
        ReleaseSceneTextures();
        foreach (var t in painted.Values)
            Raylib.UnloadTexture(t);
        painted.Clear();
        byName.Clear();
        Raylib.UnloadTexture(White);
    }
}
