/*
 * Holds settings in a dictionary that lasts only as long as the object, so a flush has nothing to
 * write.
 */
namespace FiveDays.Engine.Storage;

public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, int> values = new();

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void Flush() { }

    /// <summary>
    /// The live dictionary, not a copy: later sets and deletes show through it.
    /// </summary>
    public IReadOnlyDictionary<string, int> Values => values;
}
