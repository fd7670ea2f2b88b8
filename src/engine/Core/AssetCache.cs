using System.Diagnostics.CodeAnalysis;

namespace FiveDays.Engine.Core;

/// <summary>
/// What the game makes from scene data and never changes once made (the baked walkable surface, for one), kept by
/// the host for the whole run so a scene loaded again does not make it again. The host owns one and passes it to
/// every world it creates; a world made without one has its own, so tests share nothing.
/// <para>
/// Given a folder, what is kept as bytes (<see cref="SetBytes"/>) is also written there, so the next run of the
/// game takes it back instead of making it again. Each file holds the key of the content it was made from and the
/// identity of the code that made it; a file whose key or code differs, or that cannot be read whole, is not used.
/// </para>
/// <para>
/// Worlds on several threads may share one (the tests' houses do); what is kept is never changed once kept, so only
/// the keeping itself is locked.
/// </para>
/// </summary>
public sealed class AssetCache
{
    private const int Magic = 0x43414446; // "FDAC"
    private const int FormatVersion = 1;

    private readonly Dictionary<string, object> items = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    public AssetCache(string? folder = null) => Folder = folder;

    /// <summary>Where bytes are kept between runs; null keeps them in memory only.</summary>
    public string? Folder { get; }

    public int Count
    {
        get
        {
            lock (gate)
                return items.Count;
        }
    }

    public bool TryGet<T>(string key, [NotNullWhen(true)] out T? value) where T : class
    {
        lock (gate)
            value = items.TryGetValue(key, out var v) ? v as T : null;
        return value != null;
    }

    /// <summary>The value kept under a key, or a new one made and kept there when there is none.</summary>
    public T GetOrAdd<T>(string key, Func<T> make) where T : class
    {
        lock (gate)
        {
            if (items.TryGetValue(key, out var v) && v is T kept)
                return kept;
            var made = make();
            items[key] = made;
            return made;
        }
    }

    /// <summary>Keeps a value under a key, in place of what was kept there before.</summary>
    public void Set(string key, object value)
    {
        lock (gate)
            items[key] = value;
    }

    private sealed record Kept(ulong ContentKey, Guid Code, IReadOnlyList<byte[]> Parts);

    /// <summary>
    /// The bytes kept under <paramref name="name"/> when they were made from content with this key by this build of
    /// <paramref name="madeBy"/>'s assembly: from memory, else from the folder (and then kept in memory).
    /// </summary>
    public bool TryGetBytes(string name, ulong contentKey, Type madeBy, [NotNullWhen(true)] out IReadOnlyList<byte[]>? parts)
    {
        lock (gate)
            return TryGetBytesLocked(name, contentKey, madeBy, out parts);
    }

    private bool TryGetBytesLocked(string name, ulong contentKey, Type madeBy, [NotNullWhen(true)] out IReadOnlyList<byte[]>? parts)
    {
        var code = CodeOf(madeBy);
        parts = null;
        if (items.TryGetValue(name, out var v) && v is Kept kept)
        {
            if (kept.ContentKey != contentKey || kept.Code != code)
                return false;
            parts = kept.Parts;
            return true;
        }
        if (FileOf(name) is not { } file || !TryRead(file, contentKey, code, out var read))
            return false;
        items[name] = new Kept(contentKey, code, read);
        parts = read;
        return true;
    }

    /// <summary>
    /// Keeps bytes made from content with this key, in memory and in the folder. A folder that cannot be written
    /// only costs the next run the time to make them again; the answer says whether the file was written.
    /// </summary>
    public bool SetBytes(string name, ulong contentKey, Type madeBy, IReadOnlyList<byte[]> parts)
    {
        // one writer at a time: two worlds of one process would otherwise share the temporary file
        lock (gate)
            return SetBytesLocked(name, contentKey, madeBy, parts);
    }

    /// <summary>
    /// The bytes in the folder under <paramref name="name"/>, as <see cref="TryGetBytes"/> finds them there, without
    /// keeping them in memory: for a caller that keeps what it makes of them instead.
    /// </summary>
    public bool TryReadFile(string name, ulong contentKey, Type madeBy, [NotNullWhen(true)] out IReadOnlyList<byte[]>? parts)
    {
        parts = null;
        return FileOf(name) is { } file && TryRead(file, contentKey, CodeOf(madeBy), out parts);
    }

    /// <summary>
    /// Reads the parts in the folder under <paramref name="name"/> straight into the memory <paramref name="place"/>
    /// gives for each (by its index and length in bytes), so they need not be copied out of arrays of bytes; a place
    /// of another length refuses the file. False when the file is not there whole, as for <see cref="TryGetBytes"/>.
    /// </summary>
    public bool TryReadFile(string name, ulong contentKey, Type madeBy, Func<int, int, Span<byte>> place) =>
        FileOf(name) is { } file && TryRead(file, contentKey, CodeOf(madeBy), place);

    /// <summary>
    /// Writes <paramref name="count"/> parts to the folder as <see cref="SetBytes"/> does, without keeping them in
    /// memory; each part is asked for as it is written, so it need not be copied into an array first.
    /// </summary>
    public bool WriteFile(string name, ulong contentKey, Type madeBy, int count, Func<int, ReadOnlySpan<byte>> part)
    {
        lock (gate)
            return WriteLocked(name, contentKey, CodeOf(madeBy), count, part);
    }

    private bool SetBytesLocked(string name, ulong contentKey, Type madeBy, IReadOnlyList<byte[]> parts)
    {
        var code = CodeOf(madeBy);
        items[name] = new Kept(contentKey, code, parts);
        return WriteLocked(name, contentKey, code, parts.Count, i => parts[i]);
    }

    private bool WriteLocked(string name, ulong contentKey, Guid code, int count, Func<int, ReadOnlySpan<byte>> partAt)
    {
        if (FileOf(name) is not { } file)
            return false;
        // a temporary file of this process alone: two games starting at once each write their own
        var temp = $"{file}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var w = new BinaryWriter(stream))
            {
                w.Write(Magic);
                w.Write(FormatVersion);
                w.Write(contentKey);
                w.Write(code.ToByteArray());
                w.Write(count);
                for (var i = 0; i < count; i++)
                {
                    var part = partAt(i);
                    w.Write(part.Length);
                    w.Write(part);
                }
            }
            // a reader sees the old file or the new one, never half of one
            File.Move(temp, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // nothing more to do: a stale temporary file is overwritten next time
            }
            return false;
        }
    }

    private static bool TryRead(string file, ulong contentKey, Guid code, [NotNullWhen(true)] out IReadOnlyList<byte[]>? parts)
    {
        var list = new List<byte[]>();
        parts = TryRead(file, contentKey, code, (_, length) =>
        {
            var part = new byte[length];
            list.Add(part);
            return part;
        }) ? list : null;
        return parts != null;
    }

    private static bool TryRead(string file, ulong contentKey, Guid code, Func<int, int, Span<byte>> place)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var r = new BinaryReader(stream);
            if (r.ReadInt32() != Magic || r.ReadInt32() != FormatVersion || r.ReadUInt64() != contentKey || new Guid(r.ReadBytes(16)) != code)
                return false;
            var count = r.ReadInt32();
            var left = stream.Length - stream.Position;
            if (count < 0 || count > left / sizeof(int))
                return false;
            for (var i = 0; i < count; i++)
            {
                var length = r.ReadInt32();
                if (length < 0 || length > stream.Length - stream.Position)
                    return false;
                var part = place(i, length);
                if (part.Length != length)
                    return false;
                stream.ReadExactly(part);
            }
            return stream.Position == stream.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private string? FileOf(string name)
    {
        if (Folder == null)
            return null;
        // the kept names are the game's own ("lightmaps/Scene"): one flat file each, nothing outside the folder
        var safe = new string(name.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '-').ToArray());
        return Path.Combine(Folder, safe + ".bin");
    }

    // a rebuilt assembly has a new identity, so what older code made is never taken for what this code makes
    private static Guid CodeOf(Type madeBy) => madeBy.Assembly.ManifestModule.ModuleVersionId;
}
