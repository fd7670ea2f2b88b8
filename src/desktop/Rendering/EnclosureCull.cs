using System.Numerics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// What the faces of the scene's enclosures hide from one view. Looking out of an enclosure, a thing wholly outside it
/// can show only through an opening; looking in, a thing wholly inside it likewise. So such a thing is drawn only when
/// its box reaches into the wedge of space that the eye sees through one of the openings in the view. An eye closer
/// to a face than its near plane reaches, or inside the skin of walls round it, may see through that face, and takes
/// nothing from that enclosure. Made once,
/// it keeps its buffers from view to view.
/// </summary>
public sealed class EnclosureCull
{
    private readonly record struct Side(Enclosure Enclosure, bool EyeInside, int FirstWedge, int WedgeCount);

    // each wedge is the four planes through the eye and an edge of the opening: what lies between the eye and the
    // opening is on the eye's side of the face, where nothing is left out
    private const int PlanesPerWedge = 4;
    private Side[] sides = new Side[4];
    private int sideCount;
    private Vector4[] planes = new Vector4[PlanesPerWedge * 32];
    private int wedgeCount;

    /// <summary>
    /// Works out the view's wedges. <paramref name="margin"/> is how far from the eye the near plane reaches (at its
    /// corners): nearer a face than that, the near plane may cut through what covers it.
    /// </summary>
    public void Begin(IReadOnlyList<Enclosure> enclosures, Vector3 eye, in Frustum frustum, float margin)
    {
        sideCount = 0;
        wedgeCount = 0;
        for (var i = 0; i < enclosures.Count; i++)
        {
            var e = enclosures[i];
            bool inside;
            if (Vector3.Min(eye - e.Min, e.Max - eye) is var d && MathF.Min(d.X, MathF.Min(d.Y, d.Z)) >= margin)
                inside = true;
            else if (Vector3.DistanceSquared(eye, Vector3.Clamp(eye, e.Min, e.Max)) >= (margin + e.Skin) * (margin + e.Skin))
                inside = false;
            else
                continue;
            var first = wedgeCount;
            var openings = e.Openings;
            for (var o = 0; o < openings.Count; o++)
                if (frustum.Intersects(openings[o].Min, openings[o].Max))
                    AddWedge(openings[o], eye);
            if (sideCount == sides.Length)
                Array.Resize(ref sides, sides.Length * 2);
            sides[sideCount++] = new Side(e, inside, first, wedgeCount - first);
        }
    }

    /// <summary>True when the box lies wholly on the far side of an enclosure's face from the eye and no wedge reaches it.</summary>
    public bool Hides(Vector3 min, Vector3 max)
    {
        for (var s = 0; s < sideCount; s++)
        {
            var side = sides[s];
            var e = side.Enclosure;
            // a box on a face, or across one, is drawn: it may be the face itself
            var across = side.EyeInside
                ? min.X > e.Max.X || max.X < e.Min.X || min.Y > e.Max.Y || max.Y < e.Min.Y || min.Z > e.Max.Z || max.Z < e.Min.Z
                : min.X > e.Min.X && max.X < e.Max.X && min.Y > e.Min.Y && max.Y < e.Max.Y && min.Z > e.Min.Z && max.Z < e.Max.Z;
            if (!across)
                continue;
            var seen = false;
            for (var w = side.FirstWedge; w < side.FirstWedge + side.WedgeCount && !seen; w++)
                seen = InWedge(w, min, max);
            if (!seen)
                return true;
        }
        return false;
    }

    private bool InWedge(int wedge, Vector3 min, Vector3 max)
    {
        var at = wedge * PlanesPerWedge;
        for (var i = at; i < at + PlanesPerWedge; i++)
            if (Outside(planes[i], min, max))
                return false;
        return true;
    }

    private static bool Outside(Vector4 p, Vector3 min, Vector3 max)
    {
        // the corner furthest along the plane's normal decides
        var x = p.X >= 0 ? max.X : min.X;
        var y = p.Y >= 0 ? max.Y : min.Y;
        var z = p.Z >= 0 ? max.Z : min.Z;
        return p.X * x + p.Y * y + p.Z * z + p.W < 0f;
    }

    private void AddWedge(EnclosureOpening o, Vector3 eye)
    {
        if ((wedgeCount + 1) * PlanesPerWedge > planes.Length)
            Array.Resize(ref planes, planes.Length * 2);
        var (ua, va) = ((o.Axis + 1) % 3, (o.Axis + 2) % 3);
        var c0 = o.Min;
        var c2 = o.Max;
        var c1 = c0;
        c1[ua] = c2[ua];
        var c3 = c0;
        c3[va] = c2[va];
        var centre = (c0 + c2) * 0.5f;
        var at = wedgeCount * PlanesPerWedge;
        planes[at] = Through(eye, c0, c1, centre);
        planes[at + 1] = Through(eye, c1, c2, centre);
        planes[at + 2] = Through(eye, c2, c3, centre);
        planes[at + 3] = Through(eye, c3, c0, centre);
        wedgeCount++;
    }

    /// <summary>The plane through the eye and an edge of the opening, facing the opening's centre.</summary>
    private static Vector4 Through(Vector3 eye, Vector3 a, Vector3 b, Vector3 centre)
    {
        var n = Vector3.Cross(a - eye, b - eye);
        if (Vector3.Dot(n, centre - eye) < 0f)
            n = -n;
        return new Vector4(n, -Vector3.Dot(n, eye));
    }
}
