using System.Text;
using FiveDays.Engine.Core;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// Pixels the game paints the same way every run (its surfaces, the UI's shapes), with their smaller levels, kept in
/// the cache folder: the next run reads them back instead of painting them again. Painting them all takes about a
/// second of one core, which a machine with few cores would otherwise take from the scene's build. A file of
/// another build or another size, or one that does not read back whole, is painted again and written anew.
/// </summary>
public static class KeptPixels
{
    /// <summary>
    /// The square image <paramref name="name"/> of <paramref name="size"/> pixels a side, followed by each half size
    /// down to one pixel: from the cache folder, else from <paramref name="paint"/> (and then kept). A painter that
    /// gives nothing, or another layout, is passed on and not kept.
    /// </summary>
    public static (byte[] Pixels, int Levels)? Take(AssetCache? kept, string name, int size, Func<(byte[] Pixels, int Levels)?> paint)
    {
        var (length, levels) = Layout(size);
        var key = Key(name, size);
        if (kept?.Folder != null)
        {
            var pixels = new byte[length];
            // a file of any other length or number of parts is refused
            if (kept.TryReadFile(name, key, typeof(KeptPixels), (index, bytes) => index == 0 && bytes == length ? pixels : Span<byte>.Empty))
                return (pixels, levels);
        }
        var made = paint();
        if (made is { } m && kept?.Folder != null && m.Pixels.Length == length && m.Levels == levels)
            kept.WriteFile(name, key, typeof(KeptPixels), 1, _ => m.Pixels);
        return made;
    }

    /// <summary>The bytes and the number of levels of a square image with every smaller level down to one pixel.</summary>
    private static (int Length, int Levels) Layout(int size)
    {
        var length = 0;
        var levels = 0;
        for (var s = size; ; s /= 2)
        {
            length += s * s * 4;
            levels++;
            if (s <= 1)
                return (length, levels);
        }
    }

    // the painters' code is the build's (the cache checks that): the content is what was asked for
    private static ulong Key(string name, int size)
    {
        var h = new KeyHash();
        h.Add(Encoding.UTF8.GetBytes(name + "/" + size.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return h.Value;
    }
}
