using FiveDays.Engine.Core;

namespace FiveDays.Engine.Storage;

/// <summary>
/// Settings held in memory and kept in one JSON object (key to integer). Written only when a value changed,
/// atomically (temporary file, then rename). An unreadable file gives the defaults and one warning.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public FileSettingsStore(string path, Logger log) => throw new NotImplementedException();

    /// <summary>The user's config folder by the XDG rule: $XDG_CONFIG_HOME or ~/.config, then "five-days/settings.json".</summary>
    public static string DefaultPath() => throw new NotImplementedException();

    public int GetInt(string key, int defaultValue = 0) => throw new NotImplementedException();
    public void SetInt(string key, int value) => throw new NotImplementedException();
    public bool HasKey(string key) => throw new NotImplementedException();
    public void DeleteKey(string key) => throw new NotImplementedException();
    public void Flush() => throw new NotImplementedException();
}
