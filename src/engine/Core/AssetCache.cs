using System.Diagnostics.CodeAnalysis;

namespace FiveDays.Engine.Core;

/// <summary>
/// What the game makes from scene data and never changes once made (the baked walkable surface, for one), kept by
/// the host for the whole run so a scene loaded again does not make it again. The host owns one and passes it to
/// every world it creates; a world made without one has its own, so tests share nothing.
/// </summary>
public sealed class AssetCache
{
    private readonly Dictionary<string, object> items = new(StringComparer.Ordinal);

    public int Count => items.Count;

    public bool TryGet<T>(string key, [NotNullWhen(true)] out T? value) where T : class
    {
        value = items.TryGetValue(key, out var v) ? v as T : null;
        return value != null;
    }

    /// <summary>Keeps a value under a key, in place of what was kept there before.</summary>
    public void Set(string key, object value) => items[key] = value;
}
