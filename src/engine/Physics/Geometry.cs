using System.Numerics;

namespace FiveDays.Engine.Physics;

/// <summary>Closest points, ray tests, overlaps and sweeps on world shapes. Pure functions.</summary>
internal static class Geometry
{
    private const float Epsilon = 1e-9f;

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < Epsilon)
            return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of two segments; returns the squared distance.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            s = t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return (c1 - c2).LengthSquared();
    }

    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        var l = box.ToLocal(p);
        var e = box.HalfExtents;
        l = Vector3.Clamp(l, -e, e);
        return box.ToWorld(l);
    }

    /// <summary>
    /// Closest points between a segment and a solid box; returns the squared distance (0 when they meet).
    /// The squared distance along the segment is a convex piecewise quadratic, so each piece is solved exactly.
    /// </summary>
    public static float SegmentBox(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        var la = box.ToLocal(a);
        var d = box.ToLocalDirection(b - a);
        var e = box.HalfExtents;
        Span<float> cuts = stackalloc float[8];
        var n = 0;
        cuts[n++] = 0f;
        for (var i = 0; i < 3; i++)
        {
            var di = d[i];
            if (MathF.Abs(di) < Epsilon)
                continue;
            var t1 = (-e[i] - la[i]) / di;
            var t2 = (e[i] - la[i]) / di;
            if (t1 > 0f && t1 < 1f)
                cuts[n++] = t1;
            if (t2 > 0f && t2 < 1f)
                cuts[n++] = t2;
        }
        cuts[n++] = 1f;
        cuts[..n].Sort();

        var bestT = 0f;
        var best = float.MaxValue;
        for (var k = 0; k + 1 < n; k++)
        {
            var t0 = cuts[k];
            var t1 = cuts[k + 1];
            var mid = (t0 + t1) * 0.5f;
            float num = 0f, den = 0f;
            for (var i = 0; i < 3; i++)
            {
                var p = la[i] + d[i] * mid;
                float c;
                if (p > e[i])
                    c = e[i];
                else if (p < -e[i])
                    c = -e[i];
                else
                    continue;
                num += d[i] * (c - la[i]);
                den += d[i] * d[i];
            }
            var t = den > Epsilon ? Math.Clamp(num / den, t0, t1) : t0;
            var dist = PointBoxLocalSq(la + d * t, e);
            if (dist < best)
            {
                best = dist;
                bestT = t;
            }
        }
        // the end point is not covered by a piece minimiser when the last piece is flat
        var endDist = PointBoxLocalSq(la + d, e);
        if (endDist < best)
        {
            best = endDist;
            bestT = 1f;
        }
        var lp = la + d * bestT;
        onSegment = box.ToWorld(lp);
        onBox = box.ToWorld(Vector3.Clamp(lp, -e, e));
        return best;
    }

    private static float PointBoxLocalSq(Vector3 p, Vector3 e)
    {
        var q = p - Vector3.Clamp(p, -e, e);
        return q.LengthSquared();
    }

    public static bool Contains(in WorldShape s, Vector3 p)
    {
        if (s.Kind == ShapeKind.Box)
        {
            var l = Vector3.Abs(s.ToLocal(p));
            var e = s.HalfExtents;
            return l.X <= e.X && l.Y <= e.Y && l.Z <= e.Z;
        }
        return (p - ClosestOnSegment(p, s.P0, s.P1)).LengthSquared() <= s.Radius * s.Radius;
    }

    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.Kind == ShapeKind.Box)
            return ClosestOnBox(s, p);
        var c = ClosestOnSegment(p, s.P0, s.P1);
        var d = p - c;
        var len = d.Length();
        return len <= s.Radius ? p : c + d * (s.Radius / len);
    }

    /// <summary>How far a point lies outside a shape; 0 on or inside it.</summary>
    public static float Distance(in WorldShape s, Vector3 p)
    {
        if (s.Kind == ShapeKind.Box)
            return MathF.Sqrt(PointBoxLocalSq(s.ToLocal(p), s.HalfExtents));
        return MathF.Max(0f, (p - ClosestOnSegment(p, s.P0, s.P1)).Length() - s.Radius);
    }

    /// <summary>
    /// Whether any part of a shape lies in a cone: apex <paramref name="origin"/>, unit axis <paramref name="dir"/>, a
    /// half-angle whose sine is <paramref name="sine"/>, the ball of radius t · sine round each axis point t metres out
    /// up to <paramref name="length"/> (which together make the cone). On a yes, <paramref name="point"/> is the shape's
    /// point nearest the axis point at which the shape reaches deepest into the cone.
    /// </summary>
    public static bool InCone(in WorldShape s, Vector3 origin, Vector3 dir, float length, float sine, out Vector3 point)
    {
        // the distance from a line to a convex shape is convex along the line, and so is that minus the growing
        // radius: a golden-section search finds its least value
        const float inverseGolden = 0.618034f;
        float lo = 0f, hi = length;
        var a = hi - (hi - lo) * inverseGolden;
        var b = lo + (hi - lo) * inverseGolden;
        float fa = ConeGap(s, origin, dir, sine, a), fb = ConeGap(s, origin, dir, sine, b);
        for (var i = 0; i < 36; i++)
        {
            if (fa <= fb)
            {
                hi = b;
                b = a;
                fb = fa;
                a = hi - (hi - lo) * inverseGolden;
                fa = ConeGap(s, origin, dir, sine, a);
            }
            else
            {
                lo = a;
                a = b;
                fa = fb;
                b = lo + (hi - lo) * inverseGolden;
                fb = ConeGap(s, origin, dir, sine, b);
            }
        }
        var best = fa <= fb ? a : b;
        var gap = MathF.Min(fa, fb);
        // the far end too: the search keeps just inside it
        var atEnd = ConeGap(s, origin, dir, sine, length);
        if (atEnd < gap)
        {
            best = length;
            gap = atEnd;
        }
        point = ClosestPoint(s, origin + dir * best);
        return gap <= 0f;
    }

    private static float ConeGap(in WorldShape s, Vector3 origin, Vector3 dir, float sine, float t) =>
        Distance(s, origin + dir * t) - t * sine;

    /// <summary>A ray against one shape. A ray that starts inside the shape does not hit it.</summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        if (s.Kind == ShapeKind.Box)
            return RayBox(s, origin, dir, maxDistance, out t, out normal);
        return RayRound(s.P0, s.P1, s.Radius, origin, dir, maxDistance, out t, out normal);
    }

    private static bool RayBox(in WorldShape box, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var rel = origin - box.Center;
        var tmin = float.NegativeInfinity;
        var tmax = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        if (!Slab(Vector3.Dot(rel, box.AxisX), Vector3.Dot(dir, box.AxisX), box.HalfExtents.X, 0, ref tmin, ref tmax, ref axis, ref sign) ||
            !Slab(Vector3.Dot(rel, box.AxisY), Vector3.Dot(dir, box.AxisY), box.HalfExtents.Y, 1, ref tmin, ref tmax, ref axis, ref sign) ||
            !Slab(Vector3.Dot(rel, box.AxisZ), Vector3.Dot(dir, box.AxisZ), box.HalfExtents.Z, 2, ref tmin, ref tmax, ref axis, ref sign))
            return false;
        if (axis < 0 || tmin < 0f || tmin > maxDistance)
            return false;
        t = tmin;
        normal = (axis == 0 ? box.AxisX : axis == 1 ? box.AxisY : box.AxisZ) * sign;
        return true;
    }

    private static bool Slab(float o, float d, float e, int index, ref float tmin, ref float tmax, ref int axis, ref float sign)
    {
        if (MathF.Abs(d) < 1e-12f)
            return o >= -e && o <= e;
        var inv = 1f / d;
        var t1 = (-e - o) * inv;
        var t2 = (e - o) * inv;
        var s = -1f;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
            s = 1f;
        }
        if (t1 > tmin)
        {
            tmin = t1;
            axis = index;
            sign = s;
        }
        if (t2 < tmax)
            tmax = t2;
        return tmin <= tmax;
    }

    private static bool RayRound(Vector3 a, Vector3 b, float r, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var r2 = r * r;
        if ((origin - ClosestOnSegment(origin, a, b)).LengthSquared() <= r2)
            return false;
        var best = float.PositiveInfinity;
        var ab = b - a;
        var dd = ab.LengthSquared();
        if (dd > Epsilon)
        {
            var m = origin - a;
            var md = Vector3.Dot(m, ab);
            var nd = Vector3.Dot(dir, ab);
            var qa = dd - nd * nd;
            if (qa > Epsilon)
            {
                var qb = dd * Vector3.Dot(m, dir) - nd * md;
                var qc = dd * (m.LengthSquared() - r2) - md * md;
                var disc = qb * qb - qa * qc;
                if (disc >= 0f)
                {
                    var tc = (-qb - MathF.Sqrt(disc)) / qa;
                    var along = md + tc * nd;
                    if (tc >= 0f && along >= 0f && along <= dd)
                        best = tc;
                }
            }
        }
        if (RaySphere(a, r, origin, dir, out var ts) && ts < best)
            best = ts;
        if (dd > Epsilon && RaySphere(b, r, origin, dir, out ts) && ts < best)
            best = ts;
        if (best > maxDistance)
            return false;
        t = best;
        var p = origin + dir * t;
        var n = p - ClosestOnSegment(p, a, b);
        normal = n.LengthSquared() > Epsilon ? Vector3.Normalize(n) : -dir;
        return true;
    }

    private static bool RaySphere(Vector3 c, float r, Vector3 origin, Vector3 dir, out float t)
    {
        t = 0f;
        var m = origin - c;
        var b = Vector3.Dot(m, dir);
        var cc = m.LengthSquared() - r * r;
        if (cc > 0f && b > 0f)
            return false;
        var disc = b * b - cc;
        if (disc < 0f)
            return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }

    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (!a.Bounds.Intersects(b.Bounds))
            return false;
        if (a.Kind == ShapeKind.Round && b.Kind == ShapeKind.Round)
        {
            var rr = a.Radius + b.Radius;
            return SegmentSegment(a.P0, a.P1, b.P0, b.P1, out _, out _) <= rr * rr;
        }
        if (a.Kind == ShapeKind.Round)
            return SegmentBox(b, a.P0, a.P1, out _, out _) <= a.Radius * a.Radius;
        if (b.Kind == ShapeKind.Round)
            return SegmentBox(a, b.P0, b.P1, out _, out _) <= b.Radius * b.Radius;
        return BoxBox(a, b);
    }

    /// <summary>Separating-axis test of two oriented boxes.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> aa = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> ba = [b.AxisX, b.AxisY, b.AxisZ];
        var ea = a.HalfExtents;
        var eb = b.HalfExtents;
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(aa[i], ba[j]);
                ar[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + 1e-6f;
            }
        var d = b.Center - a.Center;
        var t = new Vector3(Vector3.Dot(d, aa[0]), Vector3.Dot(d, aa[1]), Vector3.Dot(d, aa[2]));
        for (var i = 0; i < 3; i++)
        {
            var rb = eb.X * ar[i * 3] + eb.Y * ar[i * 3 + 1] + eb.Z * ar[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb)
                return false;
        }
        for (var j = 0; j < 3; j++)
        {
            var ra = ea.X * ar[j] + ea.Y * ar[3 + j] + ea.Z * ar[6 + j];
            var tj = t.X * r[j] + t.Y * r[3 + j] + t.Z * r[6 + j];
            if (MathF.Abs(tj) > ra + eb[j])
                return false;
        }
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                var ra = ea[i1] * ar[i2 * 3 + j] + ea[i2] * ar[i1 * 3 + j];
                var rb = eb[j1] * ar[i * 3 + j2] + eb[j2] * ar[i * 3 + j1];
                var tt = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(tt) > ra + rb)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Signed gap between a rounded segment (a, b, r) and a shape, with the normal pointing from the shape
    /// toward the segment and the nearest point on the shape. Negative when they overlap.
    /// </summary>
    public static float RoundGap(Vector3 a, Vector3 b, float r, in WorldShape other, out Vector3 normal, out Vector3 pointOnOther)
    {
        Vector3 onSeg, onOther;
        float distSq;
        float otherRadius;
        if (other.Kind == ShapeKind.Box)
        {
            distSq = SegmentBox(other, a, b, out onSeg, out onOther);
            otherRadius = 0f;
        }
        else
        {
            distSq = SegmentSegment(a, b, other.P0, other.P1, out onSeg, out onOther);
            otherRadius = other.Radius;
        }
        if (distSq > 1e-10f)
        {
            var dist = MathF.Sqrt(distSq);
            normal = (onSeg - onOther) / dist;
            pointOnOther = onOther + normal * otherRadius;
            return dist - r - otherRadius;
        }
        if (other.Kind == ShapeKind.Box)
            return DeepBoxGap(a, b, r, other, out normal, out pointOnOther);
        // the cores cross: push sideways from the other's axis, or up when that is undefined
        var axis = other.P1 - other.P0;
        var side = Vector3.Cross(axis, Vector3.Cross(b - a, axis));
        normal = side.LengthSquared() > Epsilon ? Vector3.Normalize(side) : Vector3.UnitY;
        pointOnOther = onOther + normal * otherRadius;
        return -(r + otherRadius);
    }

    /// <summary>A segment that reaches into a box: the least push along one of the box's axes.</summary>
    private static float DeepBoxGap(Vector3 a, Vector3 b, float r, in WorldShape box, out Vector3 normal, out Vector3 pointOnOther)
    {
        var la = box.ToLocal(a);
        var lb = box.ToLocal(b);
        var e = box.HalfExtents;
        var best = float.MaxValue;
        var axis = 1;
        var sign = 1f;
        for (var i = 0; i < 3; i++)
        {
            var lo = MathF.Min(la[i], lb[i]) - r;
            var hi = MathF.Max(la[i], lb[i]) + r;
            var up = e[i] - lo;
            var down = hi + e[i];
            if (up < best)
            {
                best = up;
                axis = i;
                sign = 1f;
            }
            if (down < best)
            {
                best = down;
                axis = i;
                sign = -1f;
            }
        }
        var local = Vector3.Zero;
        local[axis] = sign;
        normal = box.ToWorldDirection(local);
        var mid = (la + lb) * 0.5f;
        mid[axis] = sign * e[axis];
        pointOnOther = box.ToWorld(Vector3.Clamp(mid, -e, e));
        return -best;
    }

    /// <summary>
    /// Sweeps a rounded segment along <paramref name="motion"/> until its gap to the shape is <paramref name="skin"/>.
    /// The gap along a straight translation is convex, so each Newton step stays short of the contact.
    /// <paramref name="fraction"/> is the share of the motion travelled. A shape already closer than the skin is
    /// hit at once when the motion closes on it, or skipped when <paramref name="skipStartOverlap"/> asks for it.
    /// </summary>
    public static bool Sweep(Vector3 a, Vector3 b, float r, Vector3 motion, in WorldShape other, float skin, bool skipStartOverlap,
        out float fraction, out Vector3 normal, out Vector3 point)
    {
        fraction = 0f;
        var t = 0f;
        var motionLen = motion.Length();
        for (var iter = 0; iter < 32; iter++)
        {
            var off = motion * t;
            var gap = RoundGap(a + off, b + off, r, other, out normal, out point);
            if (iter == 0 && skipStartOverlap && gap < 0f)
                return false;
            var closing = -Vector3.Dot(motion, normal);
            if (gap <= skin + 1e-5f)
            {
                if (iter == 0 && closing <= 1e-6f * motionLen)
                    return false;
                fraction = t;
                return true;
            }
            if (closing <= 1e-9f)
                return false;
            t += (gap - skin) / closing;
            if (t > 1f)
                return false;
        }
        var o = motion * t;
        RoundGap(a + o, b + o, r, other, out normal, out point);
        fraction = t;
        return true;
    }
}
