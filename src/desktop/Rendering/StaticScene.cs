using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// The scene's static renderers, merged when the scene loads. Scene code still switches static things on and off
/// (decor chosen at start, doors); such a change rebuilds only its group. A static renderer that moves or whose
/// material changes leaves its group for good and is drawn on its own from then on. Only members the world
/// reports changed are looked at.
/// </summary>
public sealed class StaticScene : IDisposable
{
    private readonly World world;
    private readonly List<Entry> entries = new();
    private readonly List<StaticGroup> groups = new();
    private readonly Dictionary<MeshRenderer, (Entry Entry, Member Member)> held = new(ReferenceEqualityComparer.Instance);
    private readonly List<Entry> changed = new();

    public StaticScene(World world) => this.world = world;

    public IReadOnlyList<StaticGroup> Groups => groups;

    private sealed class Entry
    {
        public StaticGroup Group { get; init; }
        public List<Member> Members { get; init; }
        public bool Dirty { get; set; }
    }

    private sealed class Member
    {
        public MeshRenderer Renderer { get; init; }
        public int TransformStamp { get; init; }
        public int MaterialStamp { get; init; }
        public bool WasShown { get; set; }
    }

    public bool Holds(MeshRenderer r) => held.ContainsKey(r);

    public void Bake()
    {
        Clear();
        var pieces = new List<StaticPiece<MeshRenderer>>();
        foreach (var go in world.Objects.All)
            foreach (var c in go.Components)
                if (c is MeshRenderer { Static: true } r && r.Mesh != null && !r.IsDestroyed)
                {
                    var key = MaterialKey.Of(r.Material);
                    if (key.Transparent)
                        continue;
                    pieces.Add(new StaticPiece<MeshRenderer>(r, key, MeshFactory.Create(r.Mesh, r.Transform.LossyScale, key.Tiled), r.Transform.LocalToWorld));
                }
        // every static renderer joins a group, shown or not, so switching it on later only rebuilds that group
        foreach (var b in StaticBatcher.Build(pieces))
        {
            var entry = new Entry
            {
                Group = new StaticGroup { Key = b.Key },
                Members = b.Owners.Select(r => new Member
                {
                    Renderer = r,
                    TransformStamp = r.Transform.ChangeStamp,
                    MaterialStamp = r.MaterialStamp,
                    WasShown = r.IsActiveAndEnabled,
                }).ToList(),
            };
            foreach (var m in entry.Members)
                held[m.Renderer] = (entry, m);
            if (entry.Members.All(m => m.WasShown))
            {
                entry.Group.Mesh = new GpuMesh(b.Mesh);
                entry.Group.Min = b.Min;
                entry.Group.Max = b.Max;
            }
            else
            {
                Rebuild(entry);
            }
            entries.Add(entry);
            groups.Add(entry.Group);
        }
    }

    /// <summary>
    /// A member the world reports changed: switched on or off, it marks its group for rebuilding; moved, repainted or
    /// destroyed, it leaves the group for good. True when it left, so the caller draws it on its own from now on.
    /// </summary>
    public bool Changed(MeshRenderer r)
    {
        if (!held.TryGetValue(r, out var place))
            return true;
        var (entry, m) = place;
        var shown = !r.IsDestroyed && r.IsActiveAndEnabled;
        if (r.IsDestroyed || (shown && (r.Transform.ChangeStamp != m.TransformStamp || r.MaterialStamp != m.MaterialStamp ||
                                        MaterialKey.Of(r.Material) != entry.Group.Key)))
        {
            entry.Members.Remove(m);
            held.Remove(r);
            MarkChanged(entry);
            return true;
        }
        if (shown != m.WasShown)
            MarkChanged(entry);
        return false;
    }

    /// <summary>Rebuilds the groups whose members changed; once a frame, before drawing.</summary>
    public void RebuildChanged()
    {
        foreach (var entry in changed)
            if (entry.Dirty)
                Rebuild(entry);
        changed.Clear();
    }

    private void MarkChanged(Entry entry)
    {
        if (entry.Dirty)
            return;
        entry.Dirty = true;
        changed.Add(entry);
    }

    private static void Rebuild(Entry entry)
    {
        entry.Dirty = false;
        entry.Group.Mesh?.Dispose();
        var merged = new MeshData();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var m in entry.Members)
        {
            m.WasShown = m.Renderer.IsActiveAndEnabled;
            if (!m.WasShown)
                continue;
            var t = m.Renderer.Transform;
            var local = MeshFactory.Create(m.Renderer.Mesh, t.LossyScale, entry.Group.Key.Tiled);
            var world = t.LocalToWorld;
            merged.Append(local, world);
            var (a, b) = local.Bounds(world);
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, b);
        }
        entry.Group.Mesh = new GpuMesh(merged);
        entry.Group.Min = min;
        entry.Group.Max = max;
    }

    private void Clear()
    {
        foreach (var g in groups)
            g.Mesh?.Dispose();
        entries.Clear();
        groups.Clear();
        held.Clear();
        changed.Clear();
    }

    public void Dispose() => Clear();
}
