using System.Text;
using System.Text.Json;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Storage;

/// <summary>
/// Settings held in memory and kept in one JSON object (key to integer). Written only when a value changed,
/// atomically (temporary file, then rename), on <see cref="Flush"/>. A missing file gives the defaults silently;
/// an unreadable, empty or corrupt one gives the defaults (keeping any entries that still read as integers) and
/// one warning. A folder that cannot be written gives a warning and the game goes on with the values in memory.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string FolderName = "five-days";
    public const string FileName = "settings.json";

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Logger log;
    private bool dirty;

    public FileSettingsStore(string path, Logger log)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log;
        Load();
    }

    public string Path { get; }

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
        if (!dirty)
            return;
        var temp = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var json = Serialize();
            File.WriteAllText(temp, json, Encoding.UTF8);
            // read the copy back before it replaces the old file, so a short write never costs the settings
            if (File.ReadAllText(temp, Encoding.UTF8) != json)
                throw new IOException("the temporary settings file did not read back as written");
            File.Move(temp, Path, overwrite: true);
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"settings not saved to '{Path}': {e.Message}");
            TryDelete(temp);
        }
    }

    private string Serialize()
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
                writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    private void Load()
    {
        string text;
        try
        {
            text = File.ReadAllText(Path, Encoding.UTF8);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // the first run: no file yet, and nothing to warn about
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"settings file '{Path}' could not be read ({e.Message}); using defaults");
            return;
        }
        if (string.IsNullOrWhiteSpace(text))
        {
            log.Warning($"settings file '{Path}' is empty; using defaults");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"settings file '{Path}' holds no JSON object; using defaults");
                return;
            }
            var rejected = 0;
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var v))
                    values[entry.Name] = v;
                else
                    rejected++;
            }
            if (rejected > 0)
                log.Warning($"settings file '{Path}': {rejected} value(s) are not whole numbers; those use their defaults");
        }
        catch (JsonException e)
        {
            values.Clear();
            log.Warning($"settings file '{Path}' is not valid JSON ({e.Message}); using defaults");
        }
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
