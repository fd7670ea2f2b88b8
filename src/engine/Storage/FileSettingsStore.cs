using System.Text;
using System.Text.Json;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Storage;

/// <summary>
/// Settings held in memory and kept in one JSON object (key to integer), UTF-8 without a byte-order mark. Written
/// only when a value changed, on <see cref="Flush"/>: to a temporary file that is forced to disk and read back, then
/// renamed over the old one. A missing file gives the defaults silently. The player's choices are never lost to a
/// bad file: a file that cannot be parsed in full keeps every entry that could be read and is moved aside under a
/// name that says so before anything is saved; a file that exists but cannot be opened is never saved over.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string FolderName = "five-days";
    public const string FileName = "settings.json";

    /// <summary>Put after the file's name when it is moved aside; a number follows when that name is taken.</summary>
    public const string CorruptSuffix = ".corrupt";

    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Logger log;
    private bool dirty;
    private bool saveFailing;

    public FileSettingsStore(string path, Logger log)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log;
        Load();
    }

    public string Path { get; }

    /// <summary>Where an unparsable file was moved at load; null when nothing was moved.</summary>
    public string MovedAsidePath { get; private set; }

    /// <summary>True when the file exists but could not be opened: this run keeps its changes in memory only.</summary>
    public bool SavingBlocked { get; private set; }

    /// <summary>The user's config folder by the XDG rule: $XDG_CONFIG_HOME or ~/.config, then "five-days/settings.json".</summary>
    public static string DefaultPath() => DefaultPath(Environment.GetEnvironmentVariable);

    /// <summary>The same rule over a given environment; a relative $XDG_CONFIG_HOME is ignored, as the rule says.</summary>
    public static string DefaultPath(Func<string, string> environment)
    {
        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config) || !System.IO.Path.IsPathRooted(config))
        {
            var home = environment("HOME");
            if (string.IsNullOrWhiteSpace(home))
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            config = System.IO.Path.Combine(home, ".config");
        }
        return System.IO.Path.Combine(config, FolderName, FileName);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        key != null && values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (key == null || (values.TryGetValue(key, out var old) && old == value))
            return;
        values[key] = value;
        dirty = true;
    }

    public bool HasKey(string key) => key != null && values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (key != null && values.Remove(key))
            dirty = true;
    }

    public void Flush()
    {
        if (!dirty || SavingBlocked)
            return;
        var temp = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var bytes = Serialize();
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                // on disk before the rename, so a power cut leaves either the old file or the whole new one
                file.Flush(flushToDisk: true);
            }
            // read the copy back before it replaces the old file, so a short write never costs the settings
            if (!File.ReadAllBytes(temp).AsSpan().SequenceEqual(bytes))
                throw new IOException("the temporary settings file did not read back as written");
            File.Move(temp, Path, overwrite: true);
            dirty = false;
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // saves are tried again often; one warning until one succeeds
            if (!saveFailing)
                log.Warning($"settings not saved to '{Path}': {e.Message}");
            saveFailing = true;
            TryDelete(temp);
        }
    }

    private byte[] Serialize()
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
                writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // the first run: no file yet, and nothing to warn about
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // what it holds is unknown, so it is left alone rather than replaced with this run's few changes
            SavingBlocked = true;
            log.Warning($"settings file '{Path}' could not be read ({e.Message}); using defaults, and it is not saved over");
            return;
        }
        var text = bytes.AsSpan();
        if (text.StartsWith(ByteOrderMark))
            text = text[ByteOrderMark.Length..];
        if (IsBlank(text))
        {
            // nothing in it to lose: the next save simply replaces it
            log.Warning($"settings file '{Path}' is empty; using defaults");
            return;
        }
        var problem = Parse(text);
        if (problem == null)
            return;
        // the entries that could be read are kept and written back at the next save; the file as it was is kept beside
        dirty = values.Count > 0;
        var kept = values.Count == 1 ? "1 entry" : $"{values.Count} entries";
        if (MoveAside(out var aside, out var moveError))
        {
            MovedAsidePath = aside;
            log.Warning($"settings file '{Path}' could not be read in full ({problem}); kept {kept}, the rest use their defaults; " +
                        $"the file as it was is now '{aside}'");
        }
        else
        {
            SavingBlocked = true;
            log.Warning($"settings file '{Path}' could not be read in full ({problem}); kept {kept}, the rest use their defaults; " +
                        $"it could not be moved aside ({moveError}), so it is not saved over");
        }
    }

    /// <summary>Reads the entries one by one, keeping each whole number before the first fault; null when all was well.</summary>
    private string Parse(ReadOnlySpan<byte> text)
    {
        var reader = new Utf8JsonReader(text, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var rejected = 0;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return "it holds no JSON object";
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString();
                if (!reader.Read())
                    break;
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var v))
                    values[key] = v;
                else
                {
                    rejected++;
                    reader.Skip();
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject)
                return "it ends early";
            if (reader.Read())
                return "something follows its JSON object";
        }
        catch (JsonException e)
        {
            return $"not valid JSON: {e.Message}";
        }
        return rejected == 0 ? null : $"{rejected} value(s) are not whole numbers";
    }

    private bool MoveAside(out string aside, out string error)
    {
        aside = Path + CorruptSuffix;
        error = null;
        try
        {
            // an earlier bad file keeps its name
            for (var n = 2; File.Exists(aside); n++)
                aside = Path + CorruptSuffix + "-" + n;
            File.Move(Path, aside);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }

    private static bool IsBlank(ReadOnlySpan<byte> text)
    {
        foreach (var b in text)
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n'))
                return false;
        return true;
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file))
                File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a stale temporary file is harmless; the next save overwrites it
        }
    }
}
