using System.Runtime.InteropServices;
using System.Text;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Audio;

/// <summary>
/// The calls the workers of one clip set were asked, as the tree of their <see cref="ClipMemo"/>, with the clips they
/// made, kept in the host's cache folder (<see cref="AssetCache.WriteFile"/>), so the next run takes its sounds back
/// instead of making them again. A file is used only when it was written by this build of the engine and of the code
/// that asked for the clips; one that does not read back whole is left for the next save to replace.
/// </summary>
internal static class ClipFile
{
    private const int Version = 2;

    /// <summary>A set whose kept samples grow past this is not written again: a run that asks otherwise each time would grow it without end.</summary>
    public const long MaxBytes = 64L << 20;

    private static string Name(string set) => "sounds/" + set;

    /// <summary>What decides whether the kept samples are still the ones the code would make: the asking code's build.</summary>
    private static ulong Key(string set, Type askedBy)
    {
        var h = new KeyHash();
        h.AddBuildOf(askedBy);
        h.Add(Encoding.UTF8.GetBytes(set));
        return h.Value;
    }

    public static List<(int Parent, string Call, AudioClip Clip)>? Read(AssetCache cache, string set, Type askedBy)
    {
        // the samples go straight into the clips' arrays: a house's sounds are tens of megabytes
        byte[]? head = null;
        var samples = new List<float[]>();
        if (!cache.TryReadFile(Name(set), Key(set, askedBy), typeof(ClipFile), (index, length) =>
            {
                if (index == 0)
                    return head = new byte[length];
                if (length % sizeof(float) != 0)
                    return Span<byte>.Empty;
                var clip = new float[length / sizeof(float)];
                samples.Add(clip);
                return MemoryMarshal.AsBytes(clip.AsSpan());
            }) || head == null)
            return null;
        try
        {
            using var r = new BinaryReader(new MemoryStream(head), Encoding.UTF8);
            if (r.ReadInt32() != Version)
                return null;
            var count = r.ReadInt32();
            if (count != samples.Count)
                return null;
            var nodes = new List<(int, string, AudioClip)>(count);
            for (var i = 0; i < count; i++)
            {
                var parent = r.ReadInt32();
                var call = r.ReadString();
                var name = r.ReadString();
                var rate = r.ReadInt32();
                // a call follows one kept before it
                if (parent < -1 || parent >= i)
                    return null;
                nodes.Add((parent, call, new AudioClip(name, samples[i], rate)));
            }
            return nodes;
        }
        catch (Exception e) when (e is IOException or ArgumentException)
        {
            // a header that does not read back whole (EndOfStream is an IOException; a bad string, an ArgumentException)
            return null;
        }
    }

    /// <summary>Writes the tree; false when the folder took nothing (no folder, it cannot be written, or the set is too big).</summary>
    public static bool Write(AssetCache cache, string set, Type askedBy, IReadOnlyList<(int Parent, string Call, AudioClip Clip)> nodes)
    {
        if (nodes.Sum(n => (long)n.Clip.Samples.Length * sizeof(float)) > MaxBytes)
            return false;
        var header = new MemoryStream();
        using (var w = new BinaryWriter(header, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Version);
            w.Write(nodes.Count);
            foreach (var (parent, call, clip) in nodes)
            {
                w.Write(parent);
                w.Write(call);
                w.Write(clip.Name);
                w.Write(clip.SampleRate);
            }
        }
        var head = header.ToArray();
        return cache.WriteFile(Name(set), Key(set, askedBy), typeof(ClipFile), nodes.Count + 1,
            i => i == 0 ? head : MemoryMarshal.AsBytes(nodes[i - 1].Clip.Samples.AsSpan()));
    }
}
