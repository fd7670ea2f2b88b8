using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// The house's enclosures are closed but for their openings: every face is covered by opaque boxes that stay in place
/// (or by one-sided faces turned toward the looker), so the renderer may skip what they hide. A wall moved or a hole cut
/// without its opening fails here, naming the face and the gap, before it shows as a hole in the world.
/// </summary>
public sealed class HouseShellTests : IClassFixture<HouseWorld>
{
    // a seam narrower than this between two pieces of one face is no gap
    private const float Tolerance = 1e-4f;

    private readonly HouseWorld house;

    public HouseShellTests(HouseWorld house) => this.house = house;

    [Fact]
    public void The_house_and_its_cellar_are_enclosures()
    {
        var all = house.World.Render.Enclosures;
        Assert.Equal(new[] { "House", "Cellar" }, all.Select(e => e.Name));
        // the player's bedroom lies in the house, the cellar's foot in the cellar; the garage, the attic and the sewer in neither
        Assert.Equal(new[] { true, false }, all.Select(e => Inside(e, new Vector3(-5f, 4f, 4f))));
        Assert.Equal(new[] { false, true }, all.Select(e => Inside(e, new Vector3(0f, -1.5f, -7.5f))));
        foreach (var outside in new[] { new Vector3(11f, 1f, 0f), new Vector3(0f, 6.5f, 0f), new Vector3(0f, -5f, -20f) })
            Assert.All(all, e => Assert.False(Inside(e, outside)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_face_is_closed_but_for_its_openings(bool fromInside)
    {
        var occluders = Occluders().ToList();
        var gaps = new List<string>();
        foreach (var shell in house.World.Render.Enclosures)
            for (var axis = 0; axis < 3; axis++)
                foreach (var high in new[] { false, true })
                    gaps.AddRange(Gaps(shell, axis, high, fromInside, occluders).Select(g => $"{shell.Name} {Face(axis, high)}: {g}"));
        Assert.True(gaps.Count == 0, string.Join("\n", gaps.Take(40)));
    }

    [Fact]
    public void An_opening_must_lie_in_a_face()
    {
        var box = new Enclosure("Box", Vector3.Zero, Vector3.One);
        box.AddOpening(new Vector3(0.2f, 0.2f, 1f), new Vector3(0.4f, 0.6f, 1f));
        Assert.Throws<ArgumentException>(() => box.AddOpening(new Vector3(0.2f, 0.2f, 0.5f), new Vector3(0.4f, 0.6f, 0.5f)));
        Assert.Throws<ArgumentException>(() => box.AddOpening(new Vector3(0.2f, 0.2f, 0f), new Vector3(0.6f, 0.8f, 0.4f)));
        Assert.Equal(2, box.Openings[0].Axis);
        Assert.True(box.Openings[0].HighSide);
    }

    private static bool Inside(Enclosure e, Vector3 p) => Vector3.Clamp(p, e.Min, e.Max) == p;

    private static string Face(int axis, bool high) => (high ? "+" : "-") + "xyz"[axis];

    /// <summary>An opaque piece that never moves or goes: a box, or a face that shows only to one side.</summary>
    private readonly record struct Occluder(Vector3 Min, Vector3 Max, int FlatAxis, float Facing);

    private IEnumerable<Occluder> Occluders()
    {
        foreach (var go in house.World.Objects.All)
        {
            if (!go.ActiveInHierarchy || !StaysPut(go))
                continue;
            foreach (var r in go.GetComponents<MeshRenderer>())
            {
                if (!r.Enabled || !r.Static || r.Mesh == null || r.Material is not { } m || !Opaque(m))
                    continue;
                var w = r.Transform.LocalToWorld;
                if (!AxisAligned(w))
                    continue;
                if (r.Mesh.Shape == PrimitiveShape.Cube)
                {
                    var (min, max) = Corners(w, new Vector3(-0.5f), new Vector3(0.5f));
                    yield return new Occluder(min, max, -1, 0f);
                }
                else if (r.Mesh.Shape == PrimitiveShape.Plane)
                {
                    var (min, max) = Corners(w, new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f));
                    var normal = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, w));
                    var axis = MathF.Abs(normal.X) > 0.5f ? 0 : MathF.Abs(normal.Y) > 0.5f ? 1 : 2;
                    yield return new Occluder(min, max, axis, MathF.Sign(normal[axis]));
                }
            }
        }
    }

    // a piece whose object or a parent carries behaviour may be moved or switched off by it
    private static bool StaysPut(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.Components.Any(c => c is not MeshRenderer and not Collider))
                return false;
        return true;
    }

    private static bool Opaque(Material m) =>
        m.Color.A >= 0.999f && m.RenderQueue < 3000 && !m.ShaderName.Contains("Transparent", StringComparison.Ordinal) &&
        !m.ShaderName.Contains("Fade", StringComparison.Ordinal);

    private static bool AxisAligned(Matrix4x4 w)
    {
        static bool OneAxis(float a, float b, float c) =>
            (MathF.Abs(a) > 1e-5f ? 1 : 0) + (MathF.Abs(b) > 1e-5f ? 1 : 0) + (MathF.Abs(c) > 1e-5f ? 1 : 0) <= 1;
        return OneAxis(w.M11, w.M12, w.M13) && OneAxis(w.M21, w.M22, w.M23) && OneAxis(w.M31, w.M32, w.M33);
    }

    private static (Vector3 Min, Vector3 Max) Corners(Matrix4x4 w, Vector3 a, Vector3 b)
    {
        var p = Vector3.Transform(a, w);
        var q = Vector3.Transform(b, w);
        return (Vector3.Min(p, q), Vector3.Max(p, q));
    }

    /// <summary>The parts of a face that neither an opening nor an occluder covers, as rectangles in its two other axes.</summary>
    private static IEnumerable<string> Gaps(Enclosure shell, int axis, bool high, bool fromInside, List<Occluder> occluders)
    {
        var (ua, va) = ((axis + 1) % 3, (axis + 2) % 3);
        var at = high ? shell.Max[axis] : shell.Min[axis];
        // the way a face must turn to be seen by one looking across this face from the side asked
        var toward = (high ? -1f : 1f) * (fromInside ? 1f : -1f);
        var rects = new List<(float U0, float V0, float U1, float V1)>();
        foreach (var o in occluders)
        {
            if (o.FlatAxis >= 0 && (o.FlatAxis != axis || o.Facing != toward))
                continue;
            if (o.Min[axis] - Tolerance <= at && at <= o.Max[axis] + Tolerance)
                rects.Add((o.Min[ua], o.Min[va], o.Max[ua], o.Max[va]));
        }
        foreach (var o in shell.Openings)
            if (o.Axis == axis && o.HighSide == high)
                rects.Add((o.Min[ua], o.Min[va], o.Max[ua], o.Max[va]));
        var (u0, u1, v0, v1) = (shell.Min[ua], shell.Max[ua], shell.Min[va], shell.Max[va]);
        var us = Edges(rects.SelectMany(r => new[] { r.U0, r.U1 }), u0, u1);
        var vs = Edges(rects.SelectMany(r => new[] { r.V0, r.V1 }), v0, v1);
        for (var i = 0; i + 1 < us.Count; i++)
            for (var j = 0; j + 1 < vs.Count; j++)
            {
                var (cu, cv) = ((us[i] + us[i + 1]) / 2f, (vs[j] + vs[j + 1]) / 2f);
                if (!rects.Any(r => r.U0 - Tolerance <= cu && cu <= r.U1 + Tolerance && r.V0 - Tolerance <= cv && cv <= r.V1 + Tolerance))
                    yield return FormattableString.Invariant(
                        $"{"xyz"[ua]} {us[i]:0.###}..{us[i + 1]:0.###}, {"xyz"[va]} {vs[j]:0.###}..{vs[j + 1]:0.###}");
            }
    }

    // the face's own edges and every rectangle edge inside it, seams closer than the tolerance taken as one
    private static List<float> Edges(IEnumerable<float> cuts, float from, float to)
    {
        var all = cuts.Where(c => c > from && c < to).Append(from).Append(to).Order().ToList();
        var kept = new List<float>();
        foreach (var c in all)
            if (kept.Count == 0 || c - kept[^1] > Tolerance)
                kept.Add(c);
        kept[^1] = to;
        return kept;
    }
}
