using System.Runtime.InteropServices;
using System.Text;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Audio;

/// <summary>
/// The calls a worker of one clip set was asked, in order, with the clips they made, kept in the host's cache folder
/// (<see cref="AssetCache.WriteFile"/>), so the next run takes its sounds back instead of making them again. A file is
/// used only when it was written by this build of the engine and of the code that asked for the clips; one that does
/// not read back whole is left for the next save to replace.
/// </summary>
internal static class ClipFile
{
    private const int Version = 1;

    private static string Name(string set) => "sounds/" + set;

    /// <summary>What decides whether the kept samples are still the ones the code would make: the asking code's build.</summary>
    private static ulong Key(string set, Type askedBy)
    {
        var h = 14695981039346656037UL;
        foreach (var b in askedBy.Assembly.ManifestModule.ModuleVersionId.ToByteArray().Concat(Encoding.UTF8.GetBytes(set)))
            h = (h ^ b) * 1099511628211UL;
        return h;
    }

    public static List<(string Call, AudioClip Clip)>? Read(AssetCache cache, string set, Type askedBy)
    {
        if (!cache.TryReadFile(Name(set), Key(set, askedBy), typeof(ClipFile), out var parts) || parts.Count < 1)
            return null;
        try
        {
            using var r = new BinaryReader(new MemoryStream(parts[0]), Encoding.UTF8);
            if (r.ReadInt32() != Version)
                return null;
            var count = r.ReadInt32();
            if (count != parts.Count - 1)
                return null;
            var walk = new List<(string, AudioClip)>(count);
            for (var i = 0; i < count; i++)
            {
                var call = r.ReadString();
                var name = r.ReadString();
                var rate = r.ReadInt32();
                var bytes = parts[i + 1];
                if (bytes.Length % sizeof(float) != 0)
                    return null;
                walk.Add((call, new AudioClip(name, MemoryMarshal.Cast<byte, float>(bytes).ToArray(), rate)));
            }
            return walk;
        }
        catch (Exception e) when (e is IOException or ArgumentException)
        {
            // a header that does not read back whole (EndOfStream is an IOException; a bad string, an ArgumentException)
            return null;
        }
    }

    /// <summary>Writes the walk; false when the folder took nothing (no folder, or it cannot be written).</summary>
    public static bool Write(AssetCache cache, string set, Type askedBy, IReadOnlyList<(string Call, AudioClip Clip)> walk)
    {
        var header = new MemoryStream();
        using (var w = new BinaryWriter(header, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Version);
            w.Write(walk.Count);
            foreach (var (call, clip) in walk)
            {
                w.Write(call);
                w.Write(clip.Name);
                w.Write(clip.SampleRate);
            }
        }
        var parts = new List<byte[]>(walk.Count + 1) { header.ToArray() };
        foreach (var (_, clip) in walk)
            parts.Add(MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray());
        return cache.WriteFile(Name(set), Key(set, askedBy), typeof(ClipFile), parts);
    }
}
