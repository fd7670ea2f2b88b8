using System.Buffers.Binary;
using System.Text;

namespace FiveDays.Desktop.Input;

/// <summary>
/// Reads the symbol table of a 64-bit little-endian ELF shared library, including its local (not exported)
/// functions. The drawing library bundles its windowing layer without exporting it; its file still names every
/// function, and an address read here plus the library's load offset is where that function runs.
/// </summary>
public static class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const int FunctionType = 2;

    /// <summary>The values (addresses relative to the load offset) of the named functions found; missing ones are left out.</summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        // "\x7fELF", 64-bit, little-endian
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F' || file[4] != 2 || file[5] != 1)
            return found;
        var sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        var entrySize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        if (entrySize < 64 || sectionTable <= 0 || sectionTable + (long)entrySize * count > file.Length)
            return found;
        for (var i = 0; i < count; i++)
        {
            var header = file.Slice((int)(sectionTable + (long)i * entrySize), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
                continue;
            var offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var size = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var symbolSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            if (link >= count || symbolSize < 24 || offset < 0 || offset + size > file.Length)
                continue;
            var strings = file.Slice((int)(sectionTable + (long)link * entrySize), 64);
            var stringsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            var stringsSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]);
            if (stringsAt < 0 || stringsAt + stringsSize > file.Length)
                continue;
            var names8 = file.Slice((int)stringsAt, (int)stringsSize);
            for (var at = offset; at + symbolSize <= offset + size; at += symbolSize)
            {
                var symbol = file.Slice((int)at, 24);
                if ((symbol[4] & 0xf) != FunctionType)
                    continue;
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (value == 0 || nameAt >= names8.Length)
                    continue;
                var rest = names8[nameAt..];
                var end = rest.IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                if (names.Contains(name))
                    found.TryAdd(name, value);
            }
        }
        return found;
    }

    /// <summary>The file of a library loaded into this process whose file name starts with <paramref name="prefix"/>, or null.</summary>
    public static string? LoadedLibrary(string prefix)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var slash = line.IndexOf('/');
                if (slash < 0)
                    continue;
                var path = line[slash..].Trim();
                if (Path.GetFileName(path).StartsWith(prefix, StringComparison.Ordinal))
                    return path;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return null;
    }
}
