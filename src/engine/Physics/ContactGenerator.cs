using System.Numerics;

namespace FiveDays.Engine.Physics;

/// <summary>
/// Contact points of shape pairs that are closer than a margin. Points a little apart are kept too, so the solver
/// can stop a fast body exactly where it would touch instead of finding it already through a thin wall.
/// </summary>
internal static class ContactGenerator
{
    public static void Generate(in WorldShape a, in WorldShape b, float margin, List<ContactPoint> into)
    {
        if (a.Kind == ShapeKind.Round && b.Kind == ShapeKind.Round)
            RoundRound(a, b, margin, into);
        else if (a.Kind == ShapeKind.Round)
            RoundBox(a, b, margin, into, flip: false);
        else if (b.Kind == ShapeKind.Round)
            RoundBox(b, a, margin, into, flip: true);
        else
            BoxBox(a, b, margin, into);
    }

    private static void Add(List<ContactPoint> into, int first, Vector3 point, Vector3 normal, float separation)
    {
        // the ends of a capsule and its nearest point can coincide; keep one
        for (var i = first; i < into.Count; i++)
            if ((into[i].Point - point).LengthSquared() < 1e-4f)
                return;
        into.Add(new ContactPoint { Point = point, Normal = normal, Separation = separation });
    }

    private static void RoundRound(in WorldShape a, in WorldShape b, float margin, List<ContactPoint> into)
    {
        var first = into.Count;
        Pair(a.P0, a.P1, a.Radius, b, margin, into, first, flip: false);
        if (a.P0 != a.P1)
        {
            Pair(a.P0, a.P0, a.Radius, b, margin, into, first, flip: false);
            Pair(a.P1, a.P1, a.Radius, b, margin, into, first, flip: false);
        }
        if (b.P0 != b.P1)
        {
            var b0 = WorldShape.Round(b.P0, b.P0, b.Radius);
            var b1 = WorldShape.Round(b.P1, b.P1, b.Radius);
            Pair(a.P0, a.P1, a.Radius, b0, margin, into, first, flip: false);
            Pair(a.P0, a.P1, a.Radius, b1, margin, into, first, flip: false);
        }
    }

    private static void RoundBox(in WorldShape round, in WorldShape box, float margin, List<ContactPoint> into, bool flip)
    {
        var first = into.Count;
        Pair(round.P0, round.P1, round.Radius, box, margin, into, first, flip);
        if (round.P0 != round.P1)
        {
            // both ends, so a capsule lying on a floor rests on two points and does not rock
            Pair(round.P0, round.P0, round.Radius, box, margin, into, first, flip);
            Pair(round.P1, round.P1, round.Radius, box, margin, into, first, flip);
        }
    }

    private static void Pair(Vector3 p0, Vector3 p1, float r, in WorldShape other, float margin, List<ContactPoint> into, int first, bool flip)
    {
        var gap = Geometry.RoundGap(p0, p1, r, other, out var n, out var onOther);
        if (gap > margin)
            return;
        var point = onOther + n * (gap * 0.5f);
        Add(into, first, point, flip ? -n : n, gap);
    }

    /// <summary>
    /// Separating axes of two boxes. On a face axis the other box's most opposed face is clipped to the reference
    /// face, giving up to eight points (a box resting flat gets its four corners); on an edge axis, the two
    /// nearest edges give one point.
    /// </summary>
    private static void BoxBox(in WorldShape a, in WorldShape b, float margin, List<ContactPoint> into)
    {
        Span<Vector3> aa = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> ba = [b.AxisX, b.AxisY, b.AxisZ];
        var d = b.Center - a.Center;

        var bestFace = float.NegativeInfinity;
        var faceAxis = 0;
        var faceOfA = true;
        for (var i = 0; i < 3; i++)
        {
            var sepA = MathF.Abs(Vector3.Dot(d, aa[i])) - a.HalfExtents[i] - Project(b, aa[i]);
            if (sepA > bestFace)
            {
                bestFace = sepA;
                faceAxis = i;
                faceOfA = true;
            }
            var sepB = MathF.Abs(Vector3.Dot(d, ba[i])) - b.HalfExtents[i] - Project(a, ba[i]);
            if (sepB > bestFace + 1e-4f)
            {
                bestFace = sepB;
                faceAxis = i;
                faceOfA = false;
            }
        }
        if (bestFace > margin)
            return;

        var bestEdge = float.NegativeInfinity;
        int edgeI = 0, edgeJ = 0;
        var edgeAxis = Vector3.Zero;
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var l = Vector3.Cross(aa[i], ba[j]);
                var len = l.Length();
                if (len < 1e-4f)
                    continue;
                l /= len;
                var sep = MathF.Abs(Vector3.Dot(d, l)) - Project(a, l) - Project(b, l);
                if (sep > margin)
                    return;
                if (sep > bestEdge)
                {
                    bestEdge = sep;
                    edgeI = i;
                    edgeJ = j;
                    edgeAxis = l;
                }
            }

        // faces give stable resting contacts; an edge wins only when clearly better
        if (bestEdge > bestFace + 0.01f)
        {
            if (Vector3.Dot(edgeAxis, d) < 0f)
                edgeAxis = -edgeAxis;
            var ea = Edge(a, aa, edgeI, edgeAxis);
            var eb = Edge(b, ba, edgeJ, -edgeAxis);
            Geometry.SegmentSegment(ea.Item1, ea.Item2, eb.Item1, eb.Item2, out var ca, out var cb);
            into.Add(new ContactPoint { Point = (ca + cb) * 0.5f, Normal = -edgeAxis, Separation = bestEdge });
            return;
        }

        ref readonly var reference = ref faceOfA ? ref a : ref b;
        ref readonly var incident = ref faceOfA ? ref b : ref a;
        var refAxes = faceOfA ? aa : ba;
        var incAxes = faceOfA ? ba : aa;
        var n = refAxes[faceAxis];
        if (Vector3.Dot(n, incident.Center - reference.Center) < 0f)
            n = -n;
        var faceCenter = reference.Center + n * reference.HalfExtents[faceAxis];
        var u = refAxes[(faceAxis + 1) % 3];
        var v = refAxes[(faceAxis + 2) % 3];
        var eu = reference.HalfExtents[(faceAxis + 1) % 3];
        var ev = reference.HalfExtents[(faceAxis + 2) % 3];

        // the incident face: the one whose normal is most opposed to n
        var k = 0;
        var most = 0f;
        for (var i = 0; i < 3; i++)
        {
            var dot = MathF.Abs(Vector3.Dot(incAxes[i], n));
            if (dot > most)
            {
                most = dot;
                k = i;
            }
        }
        var kn = Vector3.Dot(incAxes[k], n) > 0f ? -incAxes[k] : incAxes[k];
        var ic = incident.Center + kn * incident.HalfExtents[k];
        var iu = incAxes[(k + 1) % 3] * incident.HalfExtents[(k + 1) % 3];
        var iv = incAxes[(k + 2) % 3] * incident.HalfExtents[(k + 2) % 3];

        Span<Vector3> poly = stackalloc Vector3[16];
        Span<Vector3> tmp = stackalloc Vector3[16];
        poly[0] = ic + iu + iv;
        poly[1] = ic - iu + iv;
        poly[2] = ic - iu - iv;
        poly[3] = ic + iu - iv;
        var count = 4;
        count = Clip(poly, count, tmp, u, Vector3.Dot(faceCenter, u) + eu);
        count = Clip(tmp, count, poly, -u, -Vector3.Dot(faceCenter, u) + eu);
        count = Clip(poly, count, tmp, v, Vector3.Dot(faceCenter, v) + ev);
        count = Clip(tmp, count, poly, -v, -Vector3.Dot(faceCenter, v) + ev);

        var normal = faceOfA ? -n : n;
        Span<float> depth = stackalloc float[16];
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var s = Vector3.Dot(poly[i] - faceCenter, n);
            if (s > margin)
                continue;
            poly[kept] = poly[i] - n * (s * 0.5f);
            depth[kept++] = s;
        }
        Reduce(poly, depth, ref kept, n);
        for (var i = 0; i < kept; i++)
            into.Add(new ContactPoint { Point = poly[i], Normal = normal, Separation = depth[i] });
    }

    /// <summary>
    /// At most four points: the deepest, the one farthest from it, and the farthest on each side of the line
    /// through those two. Four spread corners hold a resting box as well as eight do, for half the solver work.
    /// </summary>
    private static void Reduce(Span<Vector3> points, Span<float> depth, ref int count, Vector3 n)
    {
        if (count <= 4)
            return;
        var a = 0;
        for (var i = 1; i < count; i++)
            if (depth[i] < depth[a])
                a = i;
        var b = a == 0 ? 1 : 0;
        for (var i = 0; i < count; i++)
            if ((points[i] - points[a]).LengthSquared() > (points[b] - points[a]).LengthSquared())
                b = i;
        int c = -1, d = -1;
        float most = 0f, least = 0f;
        var edge = points[b] - points[a];
        for (var i = 0; i < count; i++)
        {
            var side = Vector3.Dot(Vector3.Cross(edge, points[i] - points[a]), n);
            if (side > most)
            {
                most = side;
                c = i;
            }
            else if (side < least)
            {
                least = side;
                d = i;
            }
        }
        Span<int> pick = [a, b, c, d];
        Span<Vector3> keptPoints = stackalloc Vector3[4];
        Span<float> keptDepth = stackalloc float[4];
        var k = 0;
        foreach (var i in pick)
        {
            if (i < 0)
                continue;
            keptPoints[k] = points[i];
            keptDepth[k++] = depth[i];
        }
        for (var i = 0; i < k; i++)
        {
            points[i] = keptPoints[i];
            depth[i] = keptDepth[i];
        }
        count = k;
    }

    private static float Project(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>The box's edge along axis <paramref name="along"/> that lies furthest toward <paramref name="toward"/>.</summary>
    private static (Vector3, Vector3) Edge(in WorldShape box, Span<Vector3> axes, int along, Vector3 toward)
    {
        var p = box.Center;
        for (var k = 0; k < 3; k++)
        {
            if (k == along)
                continue;
            var sign = Vector3.Dot(axes[k], toward) >= 0f ? 1f : -1f;
            p += axes[k] * (sign * box.HalfExtents[k]);
        }
        var half = axes[along] * box.HalfExtents[along];
        return (p - half, p + half);
    }

    /// <summary>Keeps the part of a polygon with dot(p, n) at most <paramref name="offset"/>.</summary>
    private static int Clip(Span<Vector3> input, int count, Span<Vector3> output, Vector3 n, float offset)
    {
        var outCount = 0;
        if (count == 0)
            return 0;
        var prev = input[count - 1];
        var prevD = Vector3.Dot(prev, n) - offset;
        for (var i = 0; i < count; i++)
        {
            var cur = input[i];
            var curD = Vector3.Dot(cur, n) - offset;
            if (prevD <= 0f && curD <= 0f)
            {
                output[outCount++] = cur;
            }
            else if (prevD <= 0f)
            {
                output[outCount++] = prev + (cur - prev) * (prevD / (prevD - curD));
            }
            else if (curD <= 0f)
            {
                output[outCount++] = prev + (cur - prev) * (prevD / (prevD - curD));
                output[outCount++] = cur;
            }
            prev = cur;
            prevD = curD;
        }
        return outCount;
    }
}
