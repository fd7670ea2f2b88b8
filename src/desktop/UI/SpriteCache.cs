using System.Text.RegularExpressions;
using FiveDays.Desktop.Rendering;
using FiveDays.Engine.Core;
using Raylib_cs;

namespace FiveDays.Desktop.UI;

/// <summary>
/// Sprite textures by name: a PNG shipped under assets/sprites when there is one, else a generated shape, else none
/// (the image is a plain rectangle of its colour).
/// </summary>
public sealed partial class SpriteCache : IDisposable
{
    private readonly string folder;
    private readonly Dictionary<string, Texture2D?> cache = new();
    // the painted shapes by shape: the names that stand for one ("JoystickKnob", "knob") share its texture
    private readonly Dictionary<string, Texture2D?> painted = new();
    private readonly List<Texture2D> owned = new();

    // the shapes are painted on workers as soon as the cache exists, with their smaller levels; one that no worker
    // has begun when it is needed is painted by the thread that needs it, which then never waits for a busy pool
    private readonly Dictionary<string, Lazy<(byte[] Pixels, int Levels)?>> painting = new();

    private readonly AssetCache? kept;

    /// <param name="kept">Where the painted shapes are kept between runs; null paints them every time.</param>
    public SpriteCache(string assetsFolder, AssetCache? kept = null)
    {
        this.kept = kept;
        folder = Path.Combine(assetsFolder, "sprites");
        foreach (var name in SpritePainter.KnownNames)
            if (SpritePainter.Resolve(name) is { } shape && !painting.ContainsKey(shape))
            {
                var job = new Lazy<(byte[] Pixels, int Levels)?>(() => Paint(shape), LazyThreadSafetyMode.ExecutionAndPublication);
                painting[shape] = job;
                ThreadPool.QueueUserWorkItem(static j => _ = j.Value, job, preferLocal: false);
            }
    }

    private (byte[] Pixels, int Levels)? Paint(string shape) =>
        KeptPixels.Take(kept, "sprites/" + shape, SpritePainter.Size,
            () => SpritePainter.Paint(shape) is { } rgba ? MipChain.Build(rgba, SpritePainter.Size, SpritePainter.Size) : null);

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex SafeName();

    public Texture2D? Get(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (cache.TryGetValue(name, out var t))
            return t;
        t = Load(name);
        cache[name] = t;
        return t;
    }

    /// <summary>Loads the shipped sprites and paints every shape that has a painter.</summary>
    public void LoadAll()
    {
        if (Directory.Exists(folder))
            foreach (var file in Directory.EnumerateFiles(folder, "*.png"))
                Get(Path.GetFileNameWithoutExtension(file));
        foreach (var name in SpritePainter.KnownNames)
            Get(name);
    }

    /// <summary>One texture of each kind loaded (a painted shape, a shipped file): they differ in size and filtering.</summary>
    public IEnumerable<Texture2D> Kinds()
    {
        var seen = new HashSet<(int, int, int)>();
        foreach (var t in owned)
            if (seen.Add((t.Width, t.Height, t.Mipmaps)))
                yield return t;
    }

    private Texture2D? Load(string name)
    {
        // a sprite name only ever picks a file inside the sprites folder
        if (SafeName().IsMatch(name))
        {
            var file = Path.Combine(folder, name + ".png");
            if (File.Exists(file))
            {
                var loaded = Raylib.LoadTexture(file);
                if (loaded.Id != 0)
                {
                    Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
                    owned.Add(loaded);
                    return loaded;
                }
            }
        }
        var shape = SpritePainter.Resolve(name);
        if (shape == null)
            return null;
        if (!painted.TryGetValue(shape, out var texture))
        {
            var levels = painting.Remove(shape, out var job) ? job.Value : Paint(shape);
            texture = levels is { } l ? Upload(l.Pixels, SpritePainter.Size, l.Levels) : null;
            if (texture.HasValue)
                owned.Add(texture.Value);
            painted[shape] = texture;
        }
        return texture;
    }

    private static Texture2D Upload(byte[] rgba, int size, int levels)
    {
        var texture = RgbaTexture.Load(rgba, size, size, levels);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in owned)
            Raylib.UnloadTexture(t);
        owned.Clear();
        cache.Clear();
        painted.Clear();
        // a paint still running finishes on its own; nothing of it reaches the card
        painting.Clear();
    }
}
