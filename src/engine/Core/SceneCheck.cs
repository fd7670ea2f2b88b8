using System.Collections;
using System.Reflection;

namespace FiveDays.Engine.Core;

/// <summary>
/// Walks every placed component of a built scene, switched-off objects included, and reports each reference field
/// (an object, a transform, a component, a clip or another engine asset, or a list of them) that is unset. A field
/// marked <see cref="EmptyInSceneAttribute"/> is reported with its reason rather than as a gap.
/// </summary>
public static class SceneCheck
{
    /// <summary>One reference field of one placed component.</summary>
    /// <param name="Path">The object's path from its root, names joined by "/".</param>
    /// <param name="Field">The field's name, with "[i]" for an element of a list.</param>
    /// <param name="Reason">The mark's reason, or null for an unmarked field.</param>
    public readonly record struct Entry(string Path, Type Component, string Field, bool IsSet, string? Reason)
    {
        public bool IsGap => !IsSet && Reason == null;

        public override string ToString() => $"{Path}: {Component.Name}.{Field}";
    }

    /// <summary>Every unset reference that no mark explains.</summary>
    public static List<Entry> Gaps(World world) => Survey(world).Where(e => e.IsGap).ToList();

    /// <summary>Every reference field of every placed component, set or not.</summary>
    public static List<Entry> Survey(World world)
    {
        var fields = new Dictionary<Type, FieldInfo[]>();
        var entries = new List<Entry>();
        foreach (var go in world.Objects.All)
        {
            string? path = null;
            foreach (var c in go.Components)
            {
                var type = c.GetType();
                if (!fields.TryGetValue(type, out var list))
                    fields[type] = list = ReferenceFields(type);
                foreach (var f in list)
                {
                    path ??= PathOf(go);
                    var reason = f.GetCustomAttribute<EmptyInSceneAttribute>()?.Reason;
                    var value = f.GetValue(c);
                    if (value is IList items && IsList(f.FieldType))
                    {
                        if (items.Count == 0)
                            entries.Add(new Entry(path, type, f.Name, false, reason));
                        for (var i = 0; i < items.Count; i++)
                            entries.Add(new Entry(path, type, $"{f.Name}[{i}]", IsSet(items[i]), reason));
                    }
                    else
                        entries.Add(new Entry(path, type, f.Name, IsSet(value), reason));
                }
            }
        }
        return entries;
    }

    public static string PathOf(GameObject go) =>
        go.Transform.Parent == null ? go.Name : PathOf(go.Transform.Parent.GameObject) + "/" + go.Name;

    private static bool IsSet(object? value) => value switch
    {
        null => false,
        GameObject go => !go.IsDestroyed,
        Component c => !c.IsDestroyed,
        Transform t => !t.GameObject.IsDestroyed,
        _ => true,
    };

    private static FieldInfo[] ReferenceFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(f => IsReference(f.FieldType)).ToArray();

    private static bool IsList(Type t) => t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>));

    private static bool IsReference(Type t)
    {
        if (t.IsArray)
            return IsSingle(t.GetElementType()!); // an array type always has one
        if (IsList(t))
            return IsSingle(t.GetGenericArguments()[0]);
        return IsSingle(t);
    }

    // scene objects and components, and the engine's own assets (clips, templates, sprites, materials...)
    private static bool IsSingle(Type t) =>
        t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t) ||
        (t.IsClass && t.Assembly == typeof(World).Assembly && !typeof(Delegate).IsAssignableFrom(t));
}
