using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// The scene's static renderers, merged when the scene loads, those with baked light per light map with their
/// light-map coordinates in the merged vertices. Scene code still switches static things on and off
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
    // the baked light at the corners of static round things, for the scene now open; null where it has no light maps
    private LightProbe? probe;
    private int probeFor = -1;

    public StaticScene(World world) => this.world = world;

    public IReadOnlyList<StaticGroup> Groups => groups;

    private sealed class Entry
    {
        public required StaticGroup Group { get; init; }
        public required List<Member> Members { get; init; }
        public bool Dirty { get; set; }
    }

    private sealed class Member
    {
        public required MeshRenderer Renderer { get; init; }
        public int TransformStamp { get; init; }
        public int MaterialStamp { get; init; }
        public int LightmapIndex { get; init; }
        public Vector4 LightmapScaleOffset { get; init; }
        public bool WasShown { get; set; }
    }

    public bool Holds(MeshRenderer r) => held.ContainsKey(r);

    /// <summary>Merged meshes on the card: those kept for a scene's next load, and the groups rebuilt since.</summary>
    public int MeshCount
    {
        get
        {
            var count = keptMeshes.Count(m => !m.IsEmpty);
            foreach (var g in groups)
                if (g.Mesh is { IsEmpty: false } m && !keptMeshes.Contains(m))
                    count++;
            return count;
        }
    }

    /// <summary>The merged meshes of a scene's last load, for the next load of the same scene with the same static set.</summary>
    private sealed class KeptBake
    {
        public ulong Fingerprint { get; init; }
        public int Count { get; init; }
        public List<(int[] Owners, GpuMesh Mesh, Vector3 Min, Vector3 Max)> Batches { get; } = new();
    }

    private readonly Dictionary<string, KeptBake> kept = new(StringComparer.Ordinal);
    private readonly HashSet<GpuMesh> keptMeshes = new(ReferenceEqualityComparer.Instance);

    /// <summary>True when the last bake took its merged meshes from an earlier load of the scene.</summary>
    public bool LastBakeReused { get; private set; }

    /// <summary>
    /// What a bake works out before anything goes to the card: the static renderers, and their merged meshes unless
    /// the scene's last load left them. Made on any thread that has the world to itself (the first scene's builder).
    /// </summary>
    public sealed class Plan
    {
        internal string Scene { get; init; } = "";
        internal List<(MeshRenderer Renderer, MaterialKey Key, Lightmap? Lightmap)> Statics { get; init; } = [];
        internal ulong Fingerprint { get; init; }
        // null when the scene's last load left its merged meshes
        internal List<StaticBatch<int>>? Batches { get; init; }
    }

    /// <param name="lightBake">The key of the scene's light bake (<see cref="LightBakeResult.Key"/>); 0 when none was made.</param>
    public void Bake(ulong lightBake = 0) => Bake(PlanBake(lightBake));

    public Plan PlanBake(ulong lightBake = 0)
    {
        ProbeForScene();
        var statics = new List<(MeshRenderer Renderer, MaterialKey Key, Lightmap? Lightmap)>();
        foreach (var go in world.Objects.All)
            foreach (var c in go.Components)
                // one with layers is drawn on its own, where its later materials are drawn over its first
                if (c is MeshRenderer { Static: true } r && r.Mesh != null && !r.IsDestroyed && r.Materials.Count < 2)
                {
                    var key = MaterialKey.Of(r.Material);
                    if (!key.Transparent)
                        statics.Add((r, key, LightmapOf(world, r, key)));
                }
        var print = Fingerprint(statics, probe);
        var reuse = print != 0 && kept.TryGetValue(world.SceneName, out var last) && last.Fingerprint == print && last.Count == statics.Count;
        return new Plan { Scene = world.SceneName, Statics = statics, Fingerprint = print, Batches = reuse ? null : KeptOrMerged(statics, lightBake) };
    }

    /// <summary>The merge the last run kept in the cache folder for the same static set, else made now and kept.</summary>
    private List<StaticBatch<int>> KeptOrMerged(List<(MeshRenderer Renderer, MaterialKey Key, Lightmap? Lightmap)> statics, ulong lightBake)
    {
        var cache = world.Assets;
        var key = cache.Folder == null ? 0 : KeptMerge.Key(statics, probe, lightBake);
        if (KeptMerge.TryRead(cache, world.SceneName, key, statics) is { } read)
            return read;
        var made = Merge(statics, probe);
        if (key != 0)
            KeptMerge.Write(cache, world.SceneName, key, made);
        return made;
    }

    /// <summary>The light probe of the scene now open: made once per load, for a scene whose static light is baked.</summary>
    private void ProbeForScene()
    {
        if (probeFor == world.SceneGeneration)
            return;
        probeFor = world.SceneGeneration;
        probe = world.Render.Lightmaps.Count > 0 ? new LightProbe(world) : null;
    }

    /// <summary>
    /// True for a static renderer that carries its baked light at its corners: in a scene with light maps, one that
    /// has no chart in them (a round thing) and is lit at all.
    /// </summary>
    private static bool CarriesCornerLight([NotNullWhen(true)] LightProbe? probe, MaterialKey key, Lightmap? lightmap) =>
        probe != null && lightmap == null && !key.Unlit && key.RenderTarget == null;

    /// <summary>
    /// The light map a static renderer's baked light is in, or null when it is lit live: it has none, or it shows a
    /// picture as it is (unlit, a camera's feed).
    /// </summary>
    private static Lightmap? LightmapOf(World world, MeshRenderer r, MaterialKey key)
    {
        var maps = world.Render.Lightmaps;
        if (key.Unlit || key.RenderTarget != null || (uint)r.LightmapIndex >= (uint)maps.Count || !LightmapPacker.Takes(r))
            return null;
        return maps[r.LightmapIndex];
    }

    /// <summary>
    /// A static renderer's triangles in its own space, with light-map coordinates when it has a light map, or with the
    /// baked light at each corner when it carries its light there.
    /// </summary>
    private static MeshData PieceMesh(MeshRenderer r, MaterialKey key, Lightmap? lightmap, LightProbe? probe) =>
        PieceMesh(Placed.Of(r), key, lightmap, probe);

    /// <summary>What a piece's triangles are made from, read from its renderer before they are made on other threads.</summary>
    private readonly record struct Placed(FiveDays.Engine.Rendering.Mesh Mesh, Vector3 Scale, Matrix4x4 World, Vector4 ScaleOffset)
    {
        public static Placed Of(MeshRenderer r) => new(r.Mesh, r.Transform.LossyScale, r.Transform.LocalToWorld, r.LightmapScaleOffset);
    }

    private static MeshData PieceMesh(Placed p, MaterialKey key, Lightmap? lightmap, LightProbe? probe)
    {
        var local = MeshFactory.Create(p.Mesh, p.Scale, key.Tiled);
        if (lightmap != null)
            MeshFactory.AddLightmapUVs(local, p.Mesh.Shape, LightmapCharts.Layout(p.Mesh.Shape, p.World, lightmap.TexelSize)!, p.ScaleOffset);
        else if (CarriesCornerLight(probe, key, lightmap))
            AddCornerLight(local, p.World, probe);
        return local;
    }

    /// <summary>
    /// The light at each corner, for the way it faces, taken half-way between the thing's middle and the corner: a
    /// round thing has few corners, and those at its ends may lie in the floor or the ceiling it stands against, dark,
    /// while the whole face between them is in the room.
    /// </summary>
    private static void AddCornerLight(MeshData local, Matrix4x4 placed, LightProbe probe)
    {
        Matrix4x4.Invert(placed, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        var middle = Vector3.Transform(Vector3.Zero, placed);
        local.VertexLight.Clear();
        for (var i = 0; i < local.VertexCount; i++)
        {
            var corner = Vector3.Transform(local.Positions[i], placed);
            local.VertexLight.Add(probe.At(Vector3.Lerp(middle, corner, 0.5f), Vector3.TransformNormal(local.Normals[i], normals)));
        }
    }

    /// <summary>Puts a planned bake on the card and makes the scene's groups from it.</summary>
    public void Bake(Plan plan)
    {
        Clear();
        var statics = plan.Statics;
        LastBakeReused = plan.Batches == null;
        var bake = LastBakeReused ? kept[plan.Scene] : Upload(plan);
        // every static renderer joins a group, shown or not, so switching it on later only rebuilds that group
        foreach (var (owners, mesh, min, max) in bake.Batches)
        {
            var entry = new Entry
            {
                // the key of this load's renderers: a monitor's picture is this scene's own render target
                Group = new StaticGroup
                {
                    Key = statics[owners[0]].Key,
                    Lightmap = statics[owners[0]].Lightmap,
                    VertexLit = CarriesCornerLight(probe, statics[owners[0]].Key, statics[owners[0]].Lightmap),
                },
                Members = owners.Select(i => statics[i].Renderer).Select(r => new Member
                {
                    Renderer = r,
                    TransformStamp = r.Transform.ChangeStamp,
                    MaterialStamp = r.MaterialStamp,
                    LightmapIndex = r.LightmapIndex,
                    LightmapScaleOffset = r.LightmapScaleOffset,
                    WasShown = r.IsActiveAndEnabled,
                }).ToList(),
            };
            foreach (var m in entry.Members)
                held[m.Renderer] = (entry, m);
            if (entry.Members.All(m => m.WasShown))
            {
                entry.Group.Mesh = mesh;
                entry.Group.Min = min;
                entry.Group.Max = max;
            }
            else
            {
                Rebuild(entry);
            }
            entries.Add(entry);
            groups.Add(entry.Group);
        }
    }

    private static List<StaticBatch<int>> Merge(List<(MeshRenderer Renderer, MaterialKey Key, Lightmap? Lightmap)> statics, LightProbe? probe)
    {
        // the scene is read on this thread (a transform works out its place when first asked); the triangles, and the
        // light at the corners of round things (rays into the physics world, made ready for queries by the probe),
        // are made on every core
        var placed = statics.Select(s => Placed.Of(s.Renderer)).ToArray();
        var meshes = new MeshData[statics.Count];
        Parallel.For(0, statics.Count, i => meshes[i] = PieceMesh(placed[i], statics[i].Key, statics[i].Lightmap, probe));
        var pieces = new List<StaticPiece<int>>(statics.Count);
        for (var i = 0; i < statics.Count; i++)
            pieces.Add(new StaticPiece<int>(i, statics[i].Key, meshes[i], placed[i].World, statics[i].Lightmap));
        return StaticBatcher.Build(pieces);
    }

    private KeptBake Upload(Plan plan)
    {
        if (kept.Remove(plan.Scene, out var old))
            foreach (var b in old.Batches)
            {
                keptMeshes.Remove(b.Mesh);
                b.Mesh.Dispose();
            }
        var bake = new KeptBake { Fingerprint = plan.Fingerprint, Count = plan.Statics.Count };
        foreach (var b in plan.Batches ?? throw new ArgumentException("a plan that reuses the kept bake", nameof(plan)))
        {
            var mesh = new GpuMesh(b.Mesh);
            keptMeshes.Add(mesh);
            bake.Batches.Add((b.Owners.ToArray(), mesh, b.Min, b.Max));
        }
        if (plan.Fingerprint != 0)
            kept[plan.Scene] = bake;
        return bake;
    }

    /// <summary>
    /// What decides the merged meshes: each static renderer's shape, size, place and look, in order. 0 when the set
    /// cannot be told apart from another (built meshes, whose data is not looked at), which keeps nothing.
    /// </summary>
    private static ulong Fingerprint(List<(MeshRenderer Renderer, MaterialKey Key, Lightmap? Lightmap)> statics, LightProbe? probe)
    {
        var h = new KeyHash();
        h.Add(statics.Count);
        // the light at the corners of round things is in the merged vertices
        h.Add(probe == null ? 0 : (int)probe.Key ^ (int)(probe.Key >> 32));
        foreach (var (r, key, lightmap) in statics)
        {
            if (r.Mesh.Shape == PrimitiveShape.Custom)
                return 0;
            // the light-map coordinates are in the merged vertices
            h.Add(lightmap == null ? -1 : r.LightmapIndex);
            if (lightmap != null)
            {
                h.Add(lightmap.Width);
                h.Add(lightmap.TexelSize);
                var so = r.LightmapScaleOffset;
                h.Add(so.X); h.Add(so.Y); h.Add(so.Z); h.Add(so.W);
            }
            var t = r.Transform;
            h.Add((int)r.Mesh.Shape);
            var s = t.LossyScale;
            h.Add(s.X);
            h.Add(s.Y);
            h.Add(s.Z);
            var m = t.LocalToWorld;
            h.Add(m.M11); h.Add(m.M12); h.Add(m.M13);
            h.Add(m.M21); h.Add(m.M22); h.Add(m.M23);
            h.Add(m.M31); h.Add(m.M32); h.Add(m.M33);
            h.Add(m.M41); h.Add(m.M42); h.Add(m.M43);
            var k = key with { RenderTarget = null };
            h.Add(k.GetHashCode());
            h.Add(key.RenderTarget is RenderTexture rt ? rt.Width * 65536 + rt.Height : 0);
        }
        return h.Value == 0 ? 1 : h.Value;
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
                                        MaterialKey.Of(r.Material) != entry.Group.Key || r.LightmapIndex != m.LightmapIndex ||
                                        r.LightmapScaleOffset != m.LightmapScaleOffset)))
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
        if (changed.Count > 0)
            probe?.Prepare();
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

    private void Rebuild(Entry entry)
    {
        entry.Dirty = false;
        Release(entry.Group.Mesh);
        var merged = new MeshData();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var m in entry.Members)
        {
            m.WasShown = m.Renderer.IsActiveAndEnabled;
            if (!m.WasShown)
                continue;
            var t = m.Renderer.Transform;
            var local = PieceMesh(m.Renderer, entry.Group.Key, entry.Group.Lightmap, probe);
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

    /// <summary>A group's own mesh goes; a kept one stays for the next load.</summary>
    private void Release(GpuMesh mesh)
    {
        if (mesh != null && !keptMeshes.Contains(mesh))
            mesh.Dispose();
    }

    private void Clear()
    {
        foreach (var g in groups)
            Release(g.Mesh);
        entries.Clear();
        groups.Clear();
        held.Clear();
        changed.Clear();
    }

    public void Dispose()
    {
        Clear();
        foreach (var m in keptMeshes)
            m.Dispose();
        keptMeshes.Clear();
        kept.Clear();
    }
}
