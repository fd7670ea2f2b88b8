using System.Numerics;

namespace FiveDays.Engine.Core;

/// <summary>
/// Pose of a scene object in its parent's space. The world pose is derived lazily and cached;
/// any local change marks the whole subtree dirty. Forward is -Z, right is +X, up is +Y.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool dirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public ReadOnlyItems<Transform> Children => new(children);
    public int ChildCount => children.Count;

    /// <summary>Grows whenever the world pose of this transform may have changed; physics uses it to refresh bounds.</summary>
    public int ChangeStamp { get; private set; }

    /// <summary>Registered colliders on this object; while above zero, pose changes are reported to physics.</summary>
    internal int PhysicsUsers;

    /// <summary>Shown renderers on this object; while above zero, pose changes are reported to the draw lists.</summary>
    internal int DrawUsers;

    public Transform Root => Parent == null ? this : Parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return world; }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inv);
            return inv;
        }
    }

    public Vector3 Position
    {
        get { Refresh(); return world.Translation; }
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>World scale along the local axes, ignoring skew.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(-Vector3.UnitZ, Rotation);
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 dir) => Vector3.Transform(dir, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees about the local axes (or the world axes).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = MathUtil.Euler(eulerDegrees);
        if (worldSpace)
            Rotation = q * Rotation;
        else
            LocalRotation = localRotation * q;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() > 1e-12f)
            Rotation = MathUtil.LookRotation(dir, up);
    }

    /// <summary>Re-parents; by default the world pose stays as it was.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent || parent == this || GameObject.IsDestroyed || (parent != null && parent.GameObject.IsDestroyed))
            return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
                return;
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent == null ? Vector3.One : parent.LossyScale;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        GameObject.OnParentChanged();
    }

    public void DetachChildren()
    {
        foreach (var c in children.ToArray())
            c.SetParent(null);
    }

    /// <summary>Finds a child by name, or a descendant by a path "a/b/c"; inactive children included.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
            {
                if (c.GameObject.Name == part && !c.GameObject.IsDestroyed)
                {
                    next = c;
                    break;
                }
            }
            if (next == null)
                return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of the subtree below this transform by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.GameObject.Name == name && !c.GameObject.IsDestroyed)
                return c;
            var d = c.FindDeep(name);
            if (d != null)
                return d;
        }
        return null;
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>This object's place among its parent's children (the UI draws later children on top).</summary>
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>Moves this object to a place among its parent's children; the others keep their order.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
            return;
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other)
                return true;
        return false;
    }

    internal void RemoveChild(Transform child) => children.Remove(child);

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    private void MarkDirty()
    {
        ChangeStamp++;
        if (PhysicsUsers > 0)
            GameObject.World.Physics.TransformChanged(GameObject);
        if (DrawUsers > 0)
            GameObject.World.Drawables.Moved(this);
        if (dirty)
        {
            // children may still be clean if they were read since; walk them anyway
            foreach (var c in children)
                c.MarkDirty();
            return;
        }
        dirty = true;
        foreach (var c in children)
            c.MarkDirty();
    }

    private void Refresh()
    {
        if (!dirty)
            return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                    Matrix4x4.CreateTranslation(localPosition);
        if (Parent == null)
        {
            world = local;
            worldRotation = localRotation;
        }
        else
        {
            world = local * Parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }
        dirty = false;
    }
}
