namespace FiveDays.Engine.Storage;

/// <summary>Stored settings: integers under text keys, read with a default of 0.</summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>Writes what changed to lasting storage, if any; called on scene changes and at exit.</summary>
    void Flush();

    /// <summary>
    /// The next thing the player should be told about where the settings are kept (they could not be read, will not be
    /// saved, were moved aside), as one plain sentence; null when there is nothing new. Each is handed out once.
    /// </summary>
    string? TakeNotice() => null;
}
