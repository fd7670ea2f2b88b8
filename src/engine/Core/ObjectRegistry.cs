namespace FiveDays.Engine.Core;

/// <summary>Every live object of the world, indexed by name and by tag for the look-ups.</summary>
public sealed class ObjectRegistry
{
    private readonly List<GameObject> all = new();
    private readonly Dictionary<string, List<GameObject>> byName = new();
    private readonly Dictionary<string, List<GameObject>> byTag = new();
    private bool compact;

    /// <summary>Live objects in the order they were made.</summary>
    public IReadOnlyList<GameObject> All
    {
        get
        {
            Compact();
            return all;
        }
    }

    public int Count => All.Count;

    internal void Add(GameObject go)
    {
        all.Add(go);
        Index(byName, go.Name, go);
        Index(byTag, go.Tag, go);
    }

    /// <summary>Called once the object is marked destroyed; the list drops it at the next read, so unloading a scene stays linear.</summary>
    internal void Remove(GameObject go)
    {
        compact = true;
        Unindex(byName, go.Name, go);
        Unindex(byTag, go.Tag, go);
    }

    internal void Rename(GameObject go, string oldName, string newName)
    {
        if (go.IsDestroyed)
            return;
        Unindex(byName, oldName, go);
        Index(byName, newName, go);
    }

    internal void Retag(GameObject go, string oldTag, string newTag)
    {
        Unindex(byTag, oldTag, go);
        Index(byTag, newTag, go);
    }

    /// <summary>The first active object with this exact name, or null.</summary>
    public GameObject? Find(string name)
    {
        if (name == null || !byName.TryGetValue(name, out var list))
            return null;
        foreach (var go in list)
            if (go.ActiveInHierarchy)
                return go;
        return null;
    }

    /// <summary>The first object with this name, active or not (for scene wiring and tests).</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        if (name == null || !byName.TryGetValue(name, out var list))
            return null;
        foreach (var go in list)
            if (!go.IsDestroyed)
                return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        if (tag == null || !byTag.TryGetValue(tag, out var list))
            return null;
        foreach (var go in list)
            if (go.ActiveInHierarchy)
                return go;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var result = new List<GameObject>();
        if (tag != null && byTag.TryGetValue(tag, out var list))
            foreach (var go in list)
                if (go.ActiveInHierarchy)
                    result.Add(go);
        return result;
    }

    public List<GameObject> FindAllNamed(string name)
    {
        var result = new List<GameObject>();
        if (name != null && byName.TryGetValue(name, out var list))
            foreach (var go in list)
                if (go.ActiveInHierarchy)
                    result.Add(go);
        return result;
    }

    private void Compact()
    {
        if (!compact)
            return;
        all.RemoveAll(g => g.IsDestroyed);
        compact = false;
    }

    private static void Index(Dictionary<string, List<GameObject>> map, string key, GameObject go)
    {
        if (!map.TryGetValue(key, out var list))
            map[key] = list = new List<GameObject>(1);
        list.Add(go);
    }

    private static void Unindex(Dictionary<string, List<GameObject>> map, string key, GameObject go)
    {
        if (map.TryGetValue(key, out var list))
        {
            // searched from the end: an object is most often renamed or tagged just after it was made, when it is
            // last in its list, and a list such as the untagged one holds most of the house
            var at = list.LastIndexOf(go);
            if (at >= 0)
                list.RemoveAt(at);
            if (list.Count == 0)
                map.Remove(key);
        }
    }
}
