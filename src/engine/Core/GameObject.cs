/*
 * Joins a node of the transform tree to a list of components and tells the world when either
 * changes. Name and tag changes go to World.Objects, while activation, parent and component
 * changes go to World.Lifecycle, which decides which hooks run, often before the call here
 * returns. Whether an object is active is worked out from its ancestors on demand, not stored. The
 * component searches skip destroyed components, because one can be marked destroyed while it is
 * still in the list.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace FiveDays.Engine.Core;

/// <summary>
/// A scene object: name, tag, layer, active flag, transform and components. Calls on a destroyed
/// object do nothing and never throw; <see cref="IsDestroyed"/> tells a held reference it is gone.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private string name;
    private string tag = Untagged;
    private int layer;
    /// <summary>
    /// The object's own switch only; a switched-off ancestor makes the object inactive while this
    /// stays true.
    /// </summary>
    private bool activeSelf = true;

    internal GameObject(World world, string name)
    {
        World = world;
        this.name = name ?? "GameObject";
        Transform = new Transform(this);
    }

    public World World { get; }
    public Transform Transform { get; }
    public ReadOnlyItems<Component> Components => new(components);
    public bool IsDestroyed { get; internal set; }

    /// <summary>Survives scene loads.</summary>
    public bool Persistent { get; internal set; }

    public string Name
    {
        get => name;
        set
        {
            if (IsDestroyed || value == name)
                return;
            // Runs before the field changes and passes both names, so the object can still be
            // found under the old one.
            World.Objects.Rename(this, name, value ?? "");
            name = value ?? "";
        }
    }

    public string Tag
    {
        get => tag;
        set
        {
            if (IsDestroyed || value == tag)
                return;
            value = string.IsNullOrEmpty(value) ? Untagged : value;
            World.Objects.Retag(this, tag, value);
            tag = value;
        }
    }

    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), $"layer {value} on '{name}'");
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Walks from this object to the root and stops at the first switched-off flag, so the cost
    /// grows with depth. With root on, middle off and leaf on, the leaf reads false.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed)
                return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.activeSelf)
                    return false;
            return true;
        }
    }

    public bool CompareTag(string other) => tag == other;

    public void SetActive(bool value)
    {
        if (IsDestroyed || value == activeSelf)
            return;
        // Below an inactive parent the object is inactive whichever way its flag goes, so only the
        // flag is stored. Its hooks follow once the ancestor is switched on, when the lifecycle
        // walks down the tree and reads this flag.
        var parentActive = Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy;
        // Must be set before the lifecycle is told, since that reads ActiveInHierarchy again to
        // choose between enabling and disabling.
        activeSelf = value;
        if (parentActive)
            World.Lifecycle.ActivationChanged(this, value);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds an already constructed component (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component c)
    {
        c.Attach(this);
        if (IsDestroyed)
        {
            // a held reference to a gone object: the component is born destroyed, so calls on it do nothing
            c.IsDestroyed = true;
            return;
        }
        // Listed before the lifecycle hears of it: outside a build, Added can run Awake and
        // OnEnable at once, and those may look up components on this object.
        components.Add(c);
        World.Lifecycle.Added(c);
    }

    /// <summary>
    /// The first match in the order of adding wins. T may be a base class or an interface, since
    /// the test is by type.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>([MaybeNullWhen(false)] out T component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    /// <summary>Fetches a component by its class name as text (the one case the game asks for).</summary>
    public Component? GetComponent(string className)
    {
        // Compares the short name of the exact runtime class, so a base class's name or a
        // namespace-qualified name finds nothing.
        foreach (var c in components)
            if (!c.IsDestroyed && c.GetType().Name == className)
                return c;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        return list;
    }

    /// <summary>
    /// Searches depth first: this object, then each child's whole subtree before the next sibling.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.GameObject.activeSelf)
                continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    /// <summary>As <see cref="GetComponentsInChildren{T}(bool)"/>, into a list of the caller's, cleared first.</summary>
    internal void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        Collect(this, into, includeInactive);
    }

    /// <summary>
    /// Adds a parent's matches before its children's. A switched-off object ends its branch unless
    /// inactive ones are included; only each object's own flag is tested, not those above the
    /// starting object.
    /// </summary>
    private static void Collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (go.IsDestroyed || (!includeInactive && !go.activeSelf))
            return;
        foreach (var c in go.components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        foreach (var child in go.Transform.Children)
            Collect(child.GameObject, list, includeInactive);
    }

    /// <summary>
    /// Starts at this object itself, then climbs; active flags are not consulted.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    /// <summary>
    /// Only shortens the list; disabling, the destroy hook and the destroyed mark belong to
    /// Lifecycle.Destroy.
    /// </summary>
    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>
    /// A new parent can change ActiveInHierarchy though no flag changed, so the lifecycle syncs the
    /// whole subtree.
    /// </summary>
    internal void OnParentChanged() => World.Lifecycle.ParentChanged(this);

    /// <summary>Sets position and rotation together (world space).</summary>
    public GameObject At(Vector3 position, Quaternion? rotation = null)
    {
        Transform.Position = position;
        // Without a rotation the current one stays.
        if (rotation.HasValue)
            Transform.Rotation = rotation.Value;
        return this;
    }

    public override string ToString() => IsDestroyed ? $"{name} (destroyed)" : name;
}
