using System.Numerics;
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Navigation;
using FiveDays.Engine.Physics;

namespace FiveDays.Engine.Rendering;

/// <summary>
/// Fills the scene's light maps: for each texel of each static renderer's chart, the scene's ambient, the direct
/// light of every baked lamp (<see cref="Light.Baked"/>) that reaches it by the same fall-off the host's live lights
/// use unless a static solid lies between (a physics ray from the lamp), and that light once bounced off the
/// surfaces around it (rays out over the texel's side, each bringing back the direct light where it lands times
/// that surface's share, worked out on every third texel and blended between). What moves or comes and goes (what
/// a clip moves, what has a body, the enemies, the items) casts no baked shadow.
/// <para>
/// The result is kept in the world's <see cref="AssetCache"/> under the scene's name with a key made of everything
/// that decides it (the charts, their places and shapes, the lamps, the ambient and the solids), so the scene
/// loaded again with the same content takes its texels back at once, and only a changed scene bakes again; a cache
/// with a folder keeps them for the next run too. The host asks for it; a headless run never does.
/// </para>
/// </summary>
public static class LightBake
{
    /// <summary>How far off its surface a texel's point is lifted, so its own face and those it touches at an edge do not shadow it.</summary>
    public const float SurfaceLift = 0.02f;

    /// <summary>How far a directional light's ray looks for something in its way.</summary>
    public const float SkyDistance = 150f;

    /// <summary>How far a bounce ray looks for the surface it brings light back from.</summary>
    public const float BounceDistance = 10f;

    /// <summary>Texels between two points whose bounced light is gathered; those between are blended.</summary>
    public const int BounceStep = 3;

    /// <summary>
    /// How much of its own colour's brightness a surface sends on: the painted textures average about half, and the
    /// light that bounces on again from there adds about as much once more as the first bounce gave.
    /// </summary>
    public const float BounceShare = 0.8f;

    // bounce rays spread as the light a flat surface gathers, more toward its normal: 5 × 5 strata of the hemisphere
    private static readonly Vector3[] BounceRays = Enumerable.Range(0, 25).Select(k =>
    {
        var u = (k / 5 + 0.5f) / 5f;
        var v = (k % 5 + 0.5f) / 5f;
        var r = MathF.Sqrt(u);
        var (sin, cos) = MathF.SinCos(MathF.Tau * v);
        return new Vector3(r * cos, r * sin, MathF.Sqrt(1f - u));
    }).ToArray();

    private readonly record struct Receiver(MeshRenderer Renderer, Lightmap Page, LightmapChart Chart, Vector4 ScaleOffset, Matrix4x4 World,
        Matrix4x4 ToLocal, int OriginX, int OriginY, float Share);

    internal readonly record struct Lamp(LightKind Kind, Vector3 Position, Vector3 Direction, Vector3 Color, float Range, float CosHalfAngle);

    private readonly record struct Work(int Receiver, int Face);

    /// <summary>Bakes the light maps of the scene now open, or takes them from the cache; the pages already baked are left.</summary>
    public static LightBakeResult Run(World world)
    {
        var pages = world.Render.Lightmaps.Distinct().ToList();
        if (pages.Count == 0 || pages.All(p => p.Pixels != null))
            return new LightBakeResult(false, 0, pages.Count);
        var receivers = Receivers(world, pages);
        var lamps = Lamps(world);
        var ambient = new Vector3(world.Render.Ambient.R, world.Render.Ambient.G, world.Render.Ambient.B);
        var passes = Movers(world);
        var key = Key(pages, receivers, lamps, ambient, world, passes);
        var cacheKey = "lightmaps/" + world.SceneName;
        if (world.Assets.TryGetBytes(cacheKey, key, typeof(LightBake), out var kept) && Fits(kept, pages))
        {
            for (var i = 0; i < pages.Count; i++)
                pages[i].Pixels = kept[i];
            return new LightBakeResult(true, 0, pages.Count, key);
        }
        var pageIndex = pages.Select((p, i) => (p, i)).ToDictionary(t => t.p, t => t.i);
        var work = new List<Work>();
        for (var r = 0; r < receivers.Count; r++)
            for (var f = 0; f < receivers[r].Chart.Blocks.Count; f++)
                work.Add(new Work(r, f));
        world.Physics.PrepareQueries();
        // first the lamps' own light, then what it gives once bounced, which reads the first
        var direct = pages.Select(p => new Vector3[p.Width * p.Height]).ToList();
        Parallel.For(0, work.Count, i =>
        {
            var rec = receivers[work[i].Receiver];
            BakeDirect(world.Physics, rec, work[i].Face, lamps, passes, direct[pageIndex[rec.Page]]);
        });
        var bounceFrom = BounceTargets(receivers);
        var pixels = pages.Select(p => new byte[p.Width * p.Height * 4]).ToList();
        var texels = 0;
        Parallel.For(0, work.Count, () => 0, (i, _, count) =>
        {
            var rec = receivers[work[i].Receiver];
            var page = pageIndex[rec.Page];
            return count + BakeBounce(world.Physics, rec, work[i].Face, receivers, bounceFrom, pageIndex, direct, ambient, passes, direct[page], pixels[page]);
        }, count => Interlocked.Add(ref texels, count));
        for (var i = 0; i < pages.Count; i++)
            pages[i].Pixels = pixels[i];
        world.Assets.SetBytes(cacheKey, key, typeof(LightBake), pixels);
        return new LightBakeResult(false, texels, pages.Count, key);
    }

    private static bool Fits(IReadOnlyList<byte[]> kept, List<Lightmap> pages)
    {
        if (kept.Count != pages.Count)
            return false;
        for (var i = 0; i < pages.Count; i++)
            if (kept[i].Length != pages[i].Width * pages[i].Height * 4)
                return false;
        return true;
    }

    private static List<Receiver> Receivers(World world, List<Lightmap> pages)
    {
        var maps = world.Render.Lightmaps;
        var list = new List<Receiver>();
        // switched-off ones too: decor switched on later shows the light it stands in
        foreach (var go in world.Objects.All)
            foreach (var c in go.Components)
                if (c is MeshRenderer r && !r.IsDestroyed && (uint)r.LightmapIndex < (uint)maps.Count && LightmapPacker.Takes(r))
                {
                    var page = maps[r.LightmapIndex];
                    var placed = r.Transform.LocalToWorld;
                    var chart = LightmapCharts.Layout(r.Mesh.Shape, placed, page.TexelSize)!; // Takes: flat faces to lay out
                    Matrix4x4.Invert(placed, out var toLocal);
                    var so = r.LightmapScaleOffset;
                    var colour = r.Material!.Color;
                    list.Add(new Receiver(r, page, chart, so, placed, toLocal, (int)MathF.Round(so.Z * page.Width), (int)MathF.Round(so.W * page.Height),
                        BounceShare * Math.Clamp(0.2126f * colour.R + 0.7152f * colour.G + 0.0722f * colour.B, 0f, 1f)));
                }
        return list;
    }

    internal static List<Lamp> Lamps(World world)
    {
        var list = new List<Lamp>();
        foreach (var l in world.Drawables.Lights)
        {
            if (!l.Baked || !l.IsActiveAndEnabled || l.Intensity <= 0f)
                continue;
            var t = l.Transform;
            var half = Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * MathUtil.Deg2Rad;
            list.Add(new Lamp(l.Kind, t.Position, Vector3.Normalize(t.Forward), new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity,
                MathF.Max(0.01f, l.Range), MathF.Cos(half)));
        }
        return list;
    }

    /// <summary>
    /// The solids that cast no baked shadow, since they move or come and go: those a clip moves (doors, lids), those
    /// of an agent (the enemies), and those whose own object is drawn as a moving thing (items, boxes switched on
    /// late). A solid with no drawing of its own (a wall's blocker, a bed's body) is part of the house.
    /// </summary>
    internal static HashSet<Collider> Movers(World world)
    {
        var set = new HashSet<Collider>(ReferenceEqualityComparer.Instance);
        foreach (var go in world.Objects.All)
            foreach (var c in go.Components)
                if (c is Collider col && (go.GetComponentInParent<Animation.Animation>() != null || go.GetComponentInParent<Animator>() != null ||
                                          go.GetComponentInParent<NavMeshAgent>() != null || go.GetComponent<MeshRenderer>() is { Static: false }))
                    set.Add(col);
        return set;
    }

    /// <summary>A face's frame in the world: its normal, and its two edge directions.</summary>
    private static (Vector3 Normal, Vector3 U, Vector3 V) Frame(in Receiver rec, LightmapFace f)
    {
        var normal = Vector3.TransformNormal(f.Normal, Matrix4x4.Transpose(rec.ToLocal));
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        return (normal, Vector3.TransformNormal(f.U, rec.World), Vector3.TransformNormal(f.V, rec.World));
    }

    /// <summary>The face's point for a texel of its block: a turned block runs along the face's V.</summary>
    private static (float A, float B) Across(LightmapBlock block, int i, int j)
    {
        var across = block.Width > 1 ? i / (float)(block.Width - 1) : 0.5f;
        var down = block.Height > 1 ? j / (float)(block.Height - 1) : 0.5f;
        return block.Turned ? (down, across) : (across, down);
    }

    private static void BakeDirect(PhysicsWorld physics, Receiver rec, int face, List<Lamp> lamps, HashSet<Collider> passes, Vector3[] direct)
    {
        var f = LightmapCharts.Faces(rec.Renderer.Mesh.Shape)[face];
        var block = rec.Chart.Blocks[face];
        var m = rec.World;
        var (normal, _, _) = Frame(rec, f);
        // the lamps that can reach this face at all: in range of its box and in front of it
        var corners = new[] { f.Point(0f, 0f), f.Point(1f, 0f), f.Point(1f, 1f), f.Point(0f, 1f) }.Select(p => Vector3.Transform(p, m)).ToArray();
        var min = corners.Aggregate(Vector3.Min);
        var max = corners.Aggregate(Vector3.Max);
        var near = new List<Lamp>();
        foreach (var lamp in lamps)
        {
            if (lamp.Kind == LightKind.Directional)
            {
                if (Vector3.Dot(normal, -lamp.Direction) > 0f)
                    near.Add(lamp);
                continue;
            }
            if (Vector3.Distance(Vector3.Clamp(lamp.Position, min, max), lamp.Position) <= lamp.Range &&
                corners.Any(c => Vector3.Dot(lamp.Position - c, normal) > 0f))
                near.Add(lamp);
        }
        if (near.Count == 0)
            return;
        var page = rec.Page;
        for (var j = 0; j < block.Height; j++)
            for (var i = 0; i < block.Width; i++)
            {
                var x = rec.OriginX + block.X + i;
                var y = rec.OriginY + block.Y + j;
                if ((uint)x >= (uint)page.Width || (uint)y >= (uint)page.Height)
                    continue;
                var (a, b) = Across(block, i, j);
                var point = Vector3.Transform(f.Point(a, b), m) + normal * SurfaceLift;
                var light = Vector3.Zero;
                foreach (var lamp in near)
                    light += Direct(physics, lamp, point, normal, passes);
                direct[y * page.Width + x] = light;
            }
    }

    /// <summary>
    /// The solids a bounce ray can bring light back from: a box drawn with a light map whose collider is the drawn box
    /// itself (walls, floors, furniture); its texels tell what light falls where the ray lands.
    /// </summary>
    private static Dictionary<Collider, int> BounceTargets(List<Receiver> receivers)
    {
        var map = new Dictionary<Collider, int>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < receivers.Count; i++)
            if (receivers[i].Renderer.Mesh.Shape == PrimitiveShape.Cube && receivers[i].Renderer.GameObject.GetComponent<BoxCollider>() is
                { Center: var c, Size: var s } box && c == Vector3.Zero && s == Vector3.One)
                map.TryAdd(box, i);
        return map;
    }

    /// <summary>The lamps' light where a bounce ray landed on a drawn box, and how much of it that surface sends on.</summary>
    private static Vector3 Landed(in RaycastHit hit, List<Receiver> receivers, Dictionary<Collider, int> bounceFrom, Dictionary<Lightmap, int> pageIndex,
        List<Vector3[]> direct)
    {
        if (!bounceFrom.TryGetValue(hit.Collider, out var index))
            return Vector3.Zero;
        var rec = receivers[index];
        var local = Vector3.Transform(hit.Point, rec.ToLocal);
        var faces = LightmapCharts.Faces(PrimitiveShape.Cube);
        // on a unit box the face it landed on is the one the point lies farthest out along
        var face = 0;
        for (var k = 1; k < faces.Count; k++)
            if (Vector3.Dot(local, faces[k].Normal) > Vector3.Dot(local, faces[face].Normal))
                face = k;
        var f = faces[face];
        var t = rec.Chart.Texel(face, Math.Clamp(Vector3.Dot(local, f.U) + 0.5f, 0f, 1f), Math.Clamp(Vector3.Dot(local, f.V) + 0.5f, 0f, 1f));
        var x = Math.Clamp(rec.OriginX + (int)t.X, 0, rec.Page.Width - 1);
        var y = Math.Clamp(rec.OriginY + (int)t.Y, 0, rec.Page.Height - 1);
        return direct[pageIndex[rec.Page]][y * rec.Page.Width + x] * rec.Share;
    }

    private static int BakeBounce(PhysicsWorld physics, Receiver rec, int face, List<Receiver> receivers, Dictionary<Collider, int> bounceFrom,
        Dictionary<Lightmap, int> pageIndex, List<Vector3[]> direct, Vector3 ambient, HashSet<Collider> passes, Vector3[] own, byte[] pixels)
    {
        var f = LightmapCharts.Faces(rec.Renderer.Mesh.Shape)[face];
        var block = rec.Chart.Blocks[face];
        var (normal, u, v) = Frame(rec, f);
        var tangent = u.LengthSquared() > 1e-12f ? Vector3.Normalize(u) : Vector3.UnitX;
        var bitangent = Vector3.Cross(normal, tangent);
        // the gathered light on a coarse grid of the block, then blended over every texel
        var across = Steps(block.Width);
        var down = Steps(block.Height);
        var grid = new Vector3[across.Length * down.Length];
        for (var gj = 0; gj < down.Length; gj++)
            for (var gi = 0; gi < across.Length; gi++)
            {
                var (a, b) = Across(block, across[gi], down[gj]);
                var origin = Vector3.Transform(f.Point(a, b), rec.World) + normal * SurfaceLift;
                var sum = Vector3.Zero;
                foreach (var ray in BounceRays)
                {
                    var dir = tangent * ray.X + bitangent * ray.Y + normal * ray.Z;
                    if (physics.NearestStaticSolid(origin, dir, BounceDistance, passes, out var hit))
                        sum += Landed(hit, receivers, bounceFrom, pageIndex, direct);
                }
                grid[gj * across.Length + gi] = sum / BounceRays.Length;
            }
        var page = rec.Page;
        var count = 0;
        for (var j = 0; j < block.Height; j++)
        {
            var (j0, tj) = Between(down, j);
            for (var i = 0; i < block.Width; i++)
            {
                var x = rec.OriginX + block.X + i;
                var y = rec.OriginY + block.Y + j;
                if ((uint)x >= (uint)page.Width || (uint)y >= (uint)page.Height)
                    continue;
                var (i0, ti) = Between(across, i);
                var top = Vector3.Lerp(grid[j0 * across.Length + i0], grid[j0 * across.Length + Math.Min(i0 + 1, across.Length - 1)], ti);
                var j1 = Math.Min(j0 + 1, down.Length - 1);
                var bottom = Vector3.Lerp(grid[j1 * across.Length + i0], grid[j1 * across.Length + Math.Min(i0 + 1, across.Length - 1)], ti);
                var light = ambient + own[y * page.Width + x] + Vector3.Lerp(top, bottom, tj);
                var at = (y * page.Width + x) * 4;
                pixels[at] = Lightmap.Encode(light.X);
                pixels[at + 1] = Lightmap.Encode(light.Y);
                pixels[at + 2] = Lightmap.Encode(light.Z);
                pixels[at + 3] = 255;
                count++;
            }
        }
        return count;
    }

    /// <summary>The texels of a row of <paramref name="length"/> that gather: every <see cref="BounceStep"/>th and the last.</summary>
    private static int[] Steps(int length)
    {
        var list = new List<int>();
        for (var i = 0; i < length - 1; i += BounceStep)
            list.Add(i);
        list.Add(length - 1);
        return list.ToArray();
    }

    /// <summary>The gathering texel at or before <paramref name="i"/>, and how far on toward the next one it lies.</summary>
    private static (int Index, float T) Between(int[] steps, int i)
    {
        var k = 0;
        while (k + 1 < steps.Length && steps[k + 1] <= i)
            k++;
        if (k + 1 >= steps.Length)
            return (k, 0f);
        return (k, (i - steps[k]) / (float)(steps[k + 1] - steps[k]));
    }

    /// <summary>One lamp's light on a point, as the host's live lights fall off (see its lit shader), unless something is in the way.</summary>
    /// <param name="fromPoint">
    /// Test for what is in the way from the point out, so a solid the point lies inside does not shadow it: the
    /// corners of a round thing inside its box of a collider.
    /// </param>
    internal static Vector3 Direct(PhysicsWorld physics, in Lamp lamp, Vector3 point, Vector3 normal, HashSet<Collider> passes, bool fromPoint = false)
    {
        if (lamp.Kind == LightKind.Directional)
        {
            var ndl = Vector3.Dot(normal, -lamp.Direction);
            if (ndl <= 0f || physics.StaticSolidBetween(point, point - lamp.Direction * SkyDistance, passes))
                return Vector3.Zero;
            return lamp.Color * ndl;
        }
        var d = lamp.Position - point;
        var d2 = d.LengthSquared();
        var range2 = lamp.Range * lamp.Range;
        if (d2 >= range2)
            return Vector3.Zero;
        var l = d / MathF.Sqrt(MathF.Max(d2, 1e-12f));
        var att = 1f - d2 / range2;
        att *= att;
        if (lamp.Kind == LightKind.Spot)
            att *= SmoothStep(lamp.CosHalfAngle, lamp.CosHalfAngle + (1f - lamp.CosHalfAngle) * 0.3f, Vector3.Dot(-l, lamp.Direction));
        var diffuse = MathF.Max(Vector3.Dot(normal, l), 0f) * att;
        if (diffuse <= 1e-4f)
            return Vector3.Zero;
        // from the lamp: a lamp hangs in the open, while a texel at a wall's foot may lie just inside the wall
        if (fromPoint ? physics.StaticSolidBetween(point, lamp.Position, passes) : physics.StaticSolidBetween(lamp.Position, point, passes))
            return Vector3.Zero;
        return lamp.Color * diffuse;
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / MathF.Max(edge1 - edge0, 1e-6f), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Everything the texels depend on, in a fixed order.</summary>
    private static ulong Key(List<Lightmap> pages, List<Receiver> receivers, List<Lamp> lamps, Vector3 ambient, World world, HashSet<Collider> passes)
    {
        var h = new KeyHash();
        h.Add(pages.Count);
        foreach (var p in pages)
        {
            h.Add(p.Width);
            h.Add(p.Height);
            h.Add(p.TexelSize);
        }
        h.Add(receivers.Count);
        foreach (var r in receivers)
        {
            h.Add(pages.IndexOf(r.Page));
            h.Add((int)r.Renderer.Mesh.Shape);
            h.Add(r.ScaleOffset.X);
            h.Add(r.ScaleOffset.Y);
            h.Add(r.ScaleOffset.Z);
            h.Add(r.ScaleOffset.W);
            var m = r.World;
            h.Add(new Vector3(m.M11, m.M12, m.M13));
            h.Add(new Vector3(m.M21, m.M22, m.M23));
            h.Add(new Vector3(m.M31, m.M32, m.M33));
            h.Add(m.Translation);
        }
        h.Add(lamps.Count);
        foreach (var l in lamps)
        {
            h.Add((int)l.Kind);
            h.Add(l.Position);
            h.Add(l.Direction);
            h.Add(l.Color);
            h.Add(l.Range);
            h.Add(l.CosHalfAngle);
        }
        h.Add(ambient);
        foreach (var go in world.Objects.All)
            foreach (var c in go.Components)
                if (c is Collider { IsActiveAndEnabled: true, IsTrigger: false } col && !passes.Contains(col) && col.AttachedRigidbody == null)
                {
                    var b = col.WorldBounds;
                    h.Add(go.Layer);
                    h.Add(b.Min);
                    h.Add(b.Max);
                }
        return h.Value;
    }
}
