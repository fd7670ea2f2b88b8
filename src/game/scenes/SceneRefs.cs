using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Scenes;

/// <summary>
/// The look-ups a scene builder makes in what it or an earlier builder made. Each throws when it finds nothing,
/// naming what is missing, so a renamed object stops the build instead of quietly dropping a feature.
/// </summary>
public static class SceneRefs
{
    /// <summary>The first object of this name, switched on or off.</summary>
    public static GameObject Named(this World world, string name) =>
        world.Objects.FindIncludingInactive(name) ?? throw new InvalidOperationException($"the scene has no object '{name}'");

    /// <summary>The first object of this name below <paramref name="root"/>, switched on or off.</summary>
    public static GameObject Child(this GameObject root, string name) =>
        HudWidgets.Descendant(root, name) ?? throw new InvalidOperationException($"'{root.Name}' has no '{name}' below it");

    public static T Required<T>(this GameObject go) where T : class =>
        go.GetComponent<T>() ?? throw new InvalidOperationException($"'{go.Name}' carries no {typeof(T).Name}");

    /// <summary>Another component of the same object.</summary>
    public static T Required<T>(this Component c) where T : class => c.GameObject.Required<T>();

    /// <summary>A child found by its name or path under this object alone, switched on or off.</summary>
    public static GameObject ChildAt(this GameObject go, string path) =>
        go.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"'{go.Name}' has no child '{path}'");

    /// <summary>The object this one hangs under.</summary>
    public static GameObject Parent(this GameObject go) =>
        go.Transform.Parent?.GameObject ?? throw new InvalidOperationException($"'{go.Name}' hangs under nothing");

    /// <summary>The material a renderer draws with, as its builder gave it one.</summary>
    public static Material RequiredMaterial(this MeshRenderer r) =>
        r.Material ?? throw new InvalidOperationException($"'{r.Name}' draws with no material");

    /// <summary>A clip by name.</summary>
    public static AnimationState State(this Animation clips, string name) =>
        clips[name] ?? throw new InvalidOperationException($"'{clips.Name}' has no clip '{name}'");

    /// <summary>A state by name.</summary>
    public static AnimationState State(this Animator states, string name) =>
        states[name] ?? throw new InvalidOperationException($"'{states.Name}' has no state '{name}'");
}
