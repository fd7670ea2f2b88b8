using System.Numerics;
using System.Runtime.CompilerServices;

namespace FiveDays.Engine.Navigation;

/// <summary>
/// Searches the region graph (A*, each region entered at the nearest point of the portal it was reached by)
/// and pulls a string through the portals of the corridor found, leaving only the corners.
/// </summary>
internal sealed class NavPathfinder
{
    private const int MaxExpansions = 50_000;

    private readonly NavSurface surface;
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> visited = new();
    private int stamp;

    public NavPathfinder(NavSurface surface) => this.surface = surface;

    /// <summary>Regions expanded by the last search (for the bench).</summary>
    public int LastExpanded { get; private set; }

    /// <summary>
    /// Fills <paramref name="corridor"/> with the portals from the start region to the goal's. When the goal
    /// cannot be reached the corridor leads to the reachable region nearest to it, and
    /// <paramref name="goal"/> moves to that region's nearest point. False only when the start is not on the surface.
    /// </summary>
    // searches are rare but loop hard: compile them optimised from the first call rather than after warm-up
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Search(int startRegion, Vector3 start, int goalRegion, ref Vector3 goal, List<NavPortal> corridor, List<int> regions)
    {
        corridor.Clear();
        regions.Clear();
        var all = surface.Regions;
        if (!surface.IsAlive(startRegion))
            return false;
        stamp++;
        open.Clear();
        visited.Clear();
        // a goal out of reach: aim at the reachable region nearest to it, so the search stays directed
        var goalOk = surface.IsAlive(goalRegion) && surface.ComponentOf(goalRegion) == surface.ComponentOf(startRegion);
        if (!goalOk)
        {
            goalRegion = surface.NearestRegionIn(surface.ComponentOf(startRegion), goal);
            goal = surface.ClosestPointIn(all[goalRegion], goal);
        }
        var s = all[startRegion];
        Visit(s, 0f, -1, -1, start);
        open.Enqueue(startRegion, Vector3.Distance(start, goal));
        var reached = -1;
        var nearest = startRegion;
        var nearestDistance = float.PositiveInfinity;
        LastExpanded = 0;
        while (open.TryDequeue(out var id, out _) && LastExpanded < MaxExpansions)
        {
            var r = all[id];
            if (r.Closed)
                continue;
            r.Closed = true;
            LastExpanded++;
            if (id == goalRegion)
            {
                reached = id;
                break;
            }
            var d = surface.RectDistance(r, goal);
            if (d < nearestDistance)
            {
                nearestDistance = d;
                nearest = id;
            }
            for (var k = 0; k < r.Portals.Count; k++)
            {
                var p = r.Portals[k];
                if (!surface.IsAlive(p.To))
                    continue;
                var q = all[p.To];
                if (q.SearchStamp == stamp && q.Closed)
                    continue;
                var at = Closest(p.A, p.B, r.Entry);
                var g = r.G + Vector3.Distance(r.Entry, at);
                if (q.SearchStamp == stamp && g >= q.G)
                    continue;
                Visit(q, g, id, k, at);
                open.Enqueue(p.To, g + Vector3.Distance(at, goal));
            }
        }
        if (reached < 0)
        {
            // the expansion cap ran out: settle for the nearest region found
            reached = nearest;
            goal = surface.ClosestPointIn(all[reached], goal);
        }
        for (var id = reached; id != startRegion; id = all[id].Parent)
        {
            var r = all[id];
            regions.Add(id);
            corridor.Add(all[r.Parent].Portals[r.ParentPortal]);
        }
        regions.Add(startRegion);
        regions.Reverse();
        corridor.Reverse();
        return true;
    }

    private void Visit(NavRegion r, float g, int parent, int portal, Vector3 entry)
    {
        if (r.SearchStamp != stamp)
        {
            r.SearchStamp = stamp;
            r.Closed = false;
            visited.Add(r.Id);
        }
        r.G = g;
        r.Parent = parent;
        r.ParentPortal = portal;
        r.Entry = entry;
    }

    private static Vector3 Closest(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        if (len < 1e-12f)
            return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The corners of the shortest line from start to goal through the portals, the goal last.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Funnel(Vector3 start, List<NavPortal> corridor, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        var n = corridor.Count + 2;
        Span<Vector3> lefts = n <= 256 ? stackalloc Vector3[n] : new Vector3[n];
        Span<Vector3> rights = n <= 256 ? stackalloc Vector3[n] : new Vector3[n];
        lefts[0] = rights[0] = start;
        for (var i = 0; i < corridor.Count; i++)
        {
            var p = corridor[i];
            var mid = (p.A + p.B) * 0.5f;
            var side = p.Direction.X * (p.A.Z - mid.Z) - p.Direction.Y * (p.A.X - mid.X);
            (lefts[i + 1], rights[i + 1]) = side > 0f ? (p.A, p.B) : (p.B, p.A);
        }
        lefts[n - 1] = rights[n - 1] = goal;

        var apex = start;
        var left = lefts[0];
        var right = rights[0];
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (var i = 1; i < n; i++)
        {
            var l = lefts[i];
            var r = rights[i];
            if (TriArea2(apex, right, r) <= 0f)
            {
                if (Same(apex, right) || TriArea2(apex, left, r) > 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    apexIndex = leftIndex;
                    AddCorner(corners, apex);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
            if (TriArea2(apex, left, l) >= 0f)
            {
                if (Same(apex, left) || TriArea2(apex, right, l) < 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    AddCorner(corners, apex);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
        }
        AddCorner(corners, goal);
    }

    private static void AddCorner(List<Vector3> corners, Vector3 p)
    {
        if (corners.Count == 0 || !Same(corners[^1], p))
            corners.Add(p);
    }

    private static float TriArea2(Vector3 a, Vector3 b, Vector3 c) => (c.X - a.X) * (b.Z - a.Z) - (b.X - a.X) * (c.Z - a.Z);

    private static bool Same(Vector3 a, Vector3 b) => (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z) < 1e-10f;
}
