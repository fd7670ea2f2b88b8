using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Navigation;

/// <summary>
/// Walks its object along the baked walkable surface toward <see cref="Destination"/>, in the physics step.
/// Setting the destination every step is cheap: a path is searched again only when the goal moves to another
/// part of the surface or the surface changed; otherwise only its corners are pulled tight again. The path is
/// ready when <see cref="SetDestination"/> returns, so <see cref="RemainingDistance"/> is current at once.
/// Moving the object from outside (a teleport) puts the agent where the object now stands.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private const float PlaceRadius = 2f;

    // a chased goal that steps into a neighbouring region extends the corridor this many times before a full search
    private const int MaxExtensions = 12;

    private readonly List<NavPortal> corridor = new();
    private readonly List<int> corridorRegions = new();
    private readonly List<Vector3> corners = new();
    private bool placed;
    private NavTile? tile;
    private int node;
    private int region = -1;
    private Vector3 position;
    private Vector3 lastWritten;
    private bool hasDestination;
    private Vector3 destination;
    private int goalRegion = -1;
    private Vector3 pathGoal;
    private bool partial;
    private int extensions;
    private int planVersion;
    private bool hasPath;
    private float remaining;
    private Vector3 velocity;
    private float speedNow;
    private Vector3 heading;

    /// <summary>Seconds the agent has wanted to walk on and made no headway, held up by others it keeps apart from.</summary>
    private float heldUpSeconds;

    /// <summary>Walking through the others that held it up, until it is clear of them all.</summary>
    private bool givingWay;

    /// <summary>
    /// How long an agent keeps its distance from others before it walks on through them: where a way is too narrow to
    /// pass (a door, a stair) or one stands still in it, keeping apart would hold it there for good.
    /// </summary>
    public const float GiveWaySeconds = 1f;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the object turns toward its travel direction.</summary>
    public float AngularSpeed { get; set; } = 120f;
    public float Acceleration { get; set; } = 8f;
    public float StoppingDistance { get; set; }
    public float Radius { get; set; } = 0.4f;
    public float Height { get; set; } = 1.8f;

    /// <summary>Height of the object's origin above the surface it walks on.</summary>
    public float BaseOffset { get; set; }

    /// <summary>Keeps apart from other agents while walking.</summary>
    public bool ObstacleAvoidance { get; set; } = true;

    /// <summary>Others keep apart from this agent; off for one small enough to be stepped over, which never blocks a way.</summary>
    public bool AvoidedByOthers { get; set; } = true;
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent where it is (velocity 0) without forgetting its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The point the agent walks to (the goal projected onto the surface); its own position when it has none.</summary>
    public Vector3 Destination { get => hasDestination ? destination : Transform.Position; set => SetDestination(value); }

    /// <summary>Distance left along the path (0 with no path).</summary>
    public float RemainingDistance => hasPath ? remaining : 0f;

    public bool HasPath => hasPath;
    public bool PathPending => false;

    /// <summary>True when the last path ends short of the destination (it cannot be reached).</summary>
    public bool IsPathPartial => hasPath && partial;

    public Vector3 Velocity => velocity;
    public bool IsOnNavMesh => placed;

    /// <summary>The corners still ahead, the destination last.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    private NavSurface? Surface => World.Navigation.Surface;

    /// <summary>The surface where the agent's place or path already proves a bake; a missing one is a fault.</summary>
    private NavSurface Baked => World.Navigation.Surface ?? throw new InvalidOperationException("the navigation surface is not baked");

    /// <summary>The goal is projected onto the nearest walkable point; false when none is near.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (IsDestroyed || GameObject == null || !IsActiveAndEnabled || !EnsurePlaced())
            return false;
        var surface = Baked;
        if (!surface.Nearest(target, World.Navigation.DestinationSearchRadius, preferBelow: true, out var p, out var goal))
            return false;
        hasDestination = true;
        destination = p;
        if (hasPath && goal == goalRegion && planVersion == World.Navigation.Version)
            Refunnel();
        else if (!TryReuseCorridor(goal))
        {
            goalRegion = goal;
            Plan();
        }
        return true;
    }

    /// <summary>
    /// A goal that moved back along the corridor, or on into a neighbour of its end, keeps the corridor (cut
    /// short or one region longer) instead of a new search; a full search still runs every few such moves.
    /// </summary>
    private bool TryReuseCorridor(int goal)
    {
        if (!hasPath || planVersion != World.Navigation.Version)
            return false;
        var surface = Baked;
        if (partial)
        {
            // still out of reach, and still nearest to the same reachable region: the corridor stands
            if (surface.ComponentOf(goal) == surface.ComponentOf(region) ||
                surface.NearestRegionIn(surface.ComponentOf(region), destination) != corridorRegions[^1])
                return false;
            goalRegion = goal;
            Refunnel();
            return true;
        }
        if (extensions >= MaxExtensions)
            return false;
        var i = corridorRegions.IndexOf(goal);
        if (i >= 0)
        {
            corridorRegions.RemoveRange(i + 1, corridorRegions.Count - i - 1);
            corridor.RemoveRange(i, corridor.Count - i);
        }
        else
        {
            var last = surface.Regions[corridorRegions[^1]];
            var best = -1;
            var bestDistance = float.PositiveInfinity;
            for (var k = 0; k < last.Portals.Count; k++)
            {
                var p = last.Portals[k];
                if (p.To != goal)
                    continue;
                var d = Vector3.DistanceSquared((p.A + p.B) * 0.5f, destination);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = k;
                }
            }
            if (best < 0)
                return false;
            corridor.Add(last.Portals[best]);
            corridorRegions.Add(goal);
        }
        extensions++;
        goalRegion = goal;
        Refunnel();
        return true;
    }

    public bool Warp(Vector3 position)
    {
        if (IsDestroyed || GameObject == null || Surface == null)
            return false;
        if (!Surface.Nearest(position - new Vector3(0f, BaseOffset, 0f), PlaceRadius, preferBelow: true, out var p, out _, out var t, out var k))
            return false;
        PlaceAt(p, t, k);
        velocity = Vector3.Zero;
        speedNow = 0f;
        Write();
        if (hasDestination)
            Plan();
        return true;
    }

    /// <summary>True when a way over the surface leads from where the agent stands to the goal's nearest walkable point.</summary>
    public bool CanReach(Vector3 goal)
    {
        if (IsDestroyed || GameObject == null || !IsActiveAndEnabled || !EnsurePlaced())
            return false;
        var surface = Baked;
        // the node it stands on, not the region last noted: carving may have rebuilt the regions since its last step
        var own = tile != null && node >= 0 && node < tile.Nodes.Length ? tile.Nodes[node].Region : -1;
        return surface.IsAlive(own) &&
               surface.Nearest(goal, World.Navigation.DestinationSearchRadius, preferBelow: true, out _, out var goalRegion) &&
               surface.ComponentOf(own) == surface.ComponentOf(goalRegion);
    }

    /// <summary>
    /// As <see cref="Warp"/>, onto the walkable point nearest to the agent, within <paramref name="maxDistance"/>, from
    /// which a way leads to the goal's nearest walkable point; false, and the agent stays, when there is none that near.
    /// </summary>
    public bool WarpToReach(Vector3 goal, float maxDistance)
    {
        if (IsDestroyed || GameObject == null || Surface == null)
            return false;
        var surface = Surface;
        if (!surface.Nearest(goal, World.Navigation.DestinationSearchRadius, preferBelow: true, out _, out var goalRegion) ||
            !surface.Nearest(Transform.Position - new Vector3(0f, BaseOffset, 0f), maxDistance, preferBelow: false, out var p, out _,
                out var t, out var k, surface.ComponentOf(goalRegion)))
            return false;
        PlaceAt(p, t, k);
        velocity = Vector3.Zero;
        speedNow = 0f;
        Write();
        planVersion = World.Navigation.Version;
        if (hasDestination)
            Plan();
        return true;
    }

    public void ResetPath()
    {
        hasDestination = false;
        hasPath = false;
        partial = false;
        goalRegion = -1;
        corridor.Clear();
        corridorRegions.Clear();
        corners.Clear();
        remaining = 0f;
    }

    public override void OnEnable()
    {
        placed = false;
        World.Navigation.Register(this);
    }

    public override void OnDisable()
    {
        World.Navigation.Unregister(this);
        ResetPath();
        velocity = Vector3.Zero;
        speedNow = 0f;
        placed = false;
    }

    internal void SurfaceReplaced()
    {
        placed = false;
        ResetPath();
    }

    internal void Move(float dt, ArraySegment<NavMeshAgent> others)
    {
        if (!EnsurePlaced())
        {
            velocity = Vector3.Zero;
            return;
        }
        if ((Transform.Position - lastWritten).LengthSquared() > 1e-8f)
            Resync();
        if (planVersion != World.Navigation.Version)
            SurfaceChanged();
        if (!placed)
        {
            velocity = Vector3.Zero;
            return;
        }

        var wanted = 0f;
        if (!IsStopped && Speed > 0f && hasPath && corners.Count > 0 && remaining > StoppingDistance)
            wanted = MathF.Min(Speed, MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * (remaining - StoppingDistance)));
        // standing orders (speed 0, stopped) take effect at once, so "standing" reads true in the same step
        speedNow = IsStopped || Speed <= 0f ? 0f : MathUtil.MoveTowards(speedNow, MathF.Min(wanted, Speed), MathF.Max(Acceleration, 0.01f) * dt);
        if (speedNow <= 0f)
        {
            velocity = Vector3.Zero;
            return;
        }

        var from = position;
        var target = Advance(from, speedNow * dt);
        var along = Flat(target - from);
        if (givingWay && ClearOf(others))
            givingWay = false;
        if (wanted > 0f && ObstacleAvoidance && !givingWay)
        {
            if (heading == Vector3.Zero && along.LengthSquared() > 1e-12f)
                heading = Vector3.Normalize(along);
            target += Avoidance(others, speedNow * dt);
        }
        Constrain(from, target);
        var moved = position - from;
        moved.Y = 0f;
        // headway: how far it got along its own way this step
        var step = along.Length();
        var headway = step > 1e-6f ? Vector3.Dot(moved, along) / step : 0f;
        heldUpSeconds = step > 1e-6f && headway < step * 0.25f ? heldUpSeconds + dt : 0f;
        if (heldUpSeconds >= GiveWaySeconds)
        {
            givingWay = true;
            heldUpSeconds = 0f;
        }
        velocity = moved.LengthSquared() < 1e-12f ? Vector3.Zero : moved / dt;
        if (velocity != Vector3.Zero)
            heading = Vector3.Normalize(velocity);
        Refunnel();
        Turn(dt);
        Write();
    }

    /// <summary>Where walking <paramref name="distance"/> along the corners from <paramref name="from"/> ends.</summary>
    private Vector3 Advance(Vector3 from, float distance)
    {
        var at = from;
        if (corners.Count == 0)
            return at + heading * distance;
        foreach (var corner in corners)
        {
            var d = Flat(corner - at).Length();
            if (d >= distance)
                return d < 1e-6f ? corner : at + Flat(corner - at) / d * distance;
            at = corner;
            distance -= d;
        }
        return at;
    }

    /// <summary>
    /// Steers round other agents: sideways, away from one ahead on the line of travel (both of two agents
    /// meeting head on keep to their right), and straight out of any overlap.
    /// </summary>
    private Vector3 Avoidance(ArraySegment<NavMeshAgent> others, float stepLength)
    {
        var offset = Vector3.Zero;
        var right = new Vector3(-heading.Z, 0f, heading.X);
        foreach (var o in others)
        {
            if (o == this || !o.placed || !o.AvoidedByOthers || !o.IsActiveAndEnabled || MathF.Abs(o.position.Y - position.Y) > Height)
                continue;
            var rel = Flat(o.position - position);
            var reach = Radius + o.Radius + 0.1f;
            var lookAhead = reach + 1.5f;
            var d = rel.Length();
            if (d >= lookAhead)
                continue;
            if (d < reach)
            {
                var away = d > 1e-4f ? -rel / d : right;
                offset += away * (reach - d) * 0.5f;
            }
            var ahead = Vector3.Dot(rel, heading);
            var side = Vector3.Dot(rel, right);
            if (ahead > 0f && MathF.Abs(side) < reach)
            {
                var strength = (1f - d / lookAhead) * (1f - MathF.Abs(side) / reach);
                offset += (side > 1e-3f ? -right : right) * strength * stepLength;
            }
        }
        return offset;
    }

    /// <summary>No other agent it would keep apart from is within reach.</summary>
    private bool ClearOf(ArraySegment<NavMeshAgent> others)
    {
        foreach (var o in others)
        {
            if (o == this || !o.placed || !o.AvoidedByOthers || !o.IsActiveAndEnabled || MathF.Abs(o.position.Y - position.Y) > Height)
                continue;
            if (Flat(o.position - position).Length() < Radius + o.Radius + 0.1f)
                return false;
        }
        return true;
    }

    /// <summary>Keeps the agent on the surface: a move off it slides along one axis, or waits.</summary>
    private void Constrain(Vector3 from, Vector3 to)
    {
        if (TryStand(to, from.Y) || TryStand(new Vector3(to.X, to.Y, from.Z), from.Y) || TryStand(new Vector3(from.X, to.Y, to.Z), from.Y))
            return;
    }

    private bool TryStand(Vector3 p, float y)
    {
        var surface = Baked;
        var (t, k) = surface.FindNodeAt(p.X, p.Z, y, surface.Step);
        if (t == null)
            return false;
        var h = surface.HeightAt(t, k, p.X, p.Z);
        var newRegion = t.Nodes[k].Region;
        tile = t;
        node = k;
        position = new Vector3(p.X, h, p.Z);
        if (newRegion != region)
        {
            region = newRegion;
            Entered(newRegion);
        }
        return true;
    }

    private void Entered(int newRegion)
    {
        if (!hasPath)
            return;
        TrimPassedPortals();
        if (corridorRegions.Count == 0 || corridorRegions[0] == newRegion)
            return;
        // standing on the seam of the region the corridor is in counts as in it
        if (OnRect(corridorRegions[0], position))
        {
            region = corridorRegions[0];
            return;
        }
        var i = corridorRegions.IndexOf(newRegion);
        if (i > 0)
        {
            corridorRegions.RemoveRange(0, i);
            corridor.RemoveRange(0, i);
        }
        else
            Plan();
    }

    /// <summary>
    /// Drops the portals the agent has reached or crossed, judged by where it stands against each portal's
    /// line rather than by which cell it is in: a path that runs along a seam past a one-cell portal must not
    /// pull the agent back to it.
    /// </summary>
    private void TrimPassedPortals()
    {
        var slack = Baked.Cell;
        while (corridor.Count > 0)
        {
            var p = corridor[0];
            var acrossX = p.Direction.X != 0f;
            var line = acrossX ? p.A.X : p.A.Z;
            var at = acrossX ? position.X : position.Z;
            var side = acrossX ? position.Z : position.X;
            var lo = MathF.Min(acrossX ? p.A.Z : p.A.X, acrossX ? p.B.Z : p.B.X) - slack;
            var hi = MathF.Max(acrossX ? p.A.Z : p.A.X, acrossX ? p.B.Z : p.B.X) + slack;
            var sign = p.Direction.X + p.Direction.Y;
            if ((at - line) * sign < -1e-4f || side < lo || side > hi || MathF.Abs(position.Y - (p.A.Y + p.B.Y) * 0.5f) > Baked.Step * 2f)
                break;
            corridor.RemoveAt(0);
            corridorRegions.RemoveAt(0);
            region = corridorRegions[0];
        }
    }

    private bool OnRect(int id, Vector3 p)
    {
        var surface = Baked;
        if (!surface.IsAlive(id))
            return false;
        var r = surface.Regions[id];
        var c = surface.Cell;
        const float seam = 1e-3f;
        if (p.X < r.X0 * c - seam || p.X > (r.X1 + 1) * c + seam || p.Z < r.Z0 * c - seam || p.Z > (r.Z1 + 1) * c + seam)
            return false;
        var (cx, cz) = surface.CellOf(p.X, p.Z);
        var n = r.Tile.Nodes[r.NodeAt(Math.Clamp(cx, r.X0, r.X1), Math.Clamp(cz, r.Z0, r.Z1))];
        return MathF.Abs(n.Y - p.Y) <= surface.Step;
    }

    private void SurfaceChanged()
    {
        // node indices survive a carving refresh; only regions are rebuilt
        var r = tile != null && node >= 0 && node < tile.Nodes.Length ? tile.Nodes[node].Region : -1;
        if (r < 0)
        {
            // the ground under the agent was carved away: step to the nearest open ground
            placed = false;
            if (!EnsurePlaced())
                return;
        }
        else
            region = r;
        if (hasDestination)
        {
            Baked.Nearest(destination, World.Navigation.DestinationSearchRadius, true, out var p, out var goal);
            if (goal >= 0)
            {
                destination = p;
                goalRegion = goal;
            }
            Plan();
        }
        planVersion = World.Navigation.Version;
    }

    private void Plan()
    {
        planVersion = World.Navigation.Version;
        var nav = World.Navigation;
        if (!nav.IsBaked || !nav.Surface.IsAlive(region) || !nav.Surface.IsAlive(goalRegion))
        {
            hasPath = false;
            corners.Clear();
            return;
        }
        extensions = 0;
        var goal = destination;
        hasPath = nav.Pathfinder.Search(region, position, goalRegion, ref goal, corridor, corridorRegions);
        partial = hasPath && corridorRegions[^1] != goalRegion;
        pathGoal = goal;
        Refunnel();
    }

    private void Refunnel()
    {
        if (!hasPath)
        {
            corners.Clear();
            remaining = 0f;
            return;
        }
        TrimPassedPortals();
        var surface = Baked;
        pathGoal = partial ? surface.ClosestPointIn(surface.Regions[corridorRegions[^1]], destination) : destination;
        NavPathfinder.Funnel(position, corridor, pathGoal, corners);
        var total = 0f;
        var at = position;
        foreach (var c in corners)
        {
            total += Vector3.Distance(at, c);
            at = c;
        }
        remaining = total;
    }

    private void Turn(float dt)
    {
        if (!UpdateRotation || velocity == Vector3.Zero)
            return;
        var want = MathUtil.LookRotation(velocity, Vector3.UnitY);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, want, AngularSpeed * dt);
    }

    private bool EnsurePlaced()
    {
        if (placed)
            return true;
        var surface = Surface;
        if (surface == null)
            return false;
        if (!surface.Nearest(Transform.Position - new Vector3(0f, BaseOffset, 0f), PlaceRadius, preferBelow: true, out var p, out _, out var t, out var k))
            return false;
        PlaceAt(p, t, k);
        Write();
        planVersion = World.Navigation.Version;
        if (hasDestination)
            Plan();
        return true;
    }

    private void Resync()
    {
        placed = false;
        speedNow = 0f;
        velocity = Vector3.Zero;
        EnsurePlaced();
    }

    private void PlaceAt(Vector3 p, NavTile t, int k)
    {
        tile = t;
        node = k;
        region = t.Nodes[k].Region;
        position = p;
        placed = true;
    }

    private void Write()
    {
        Transform.Position = position + new Vector3(0f, BaseOffset, 0f);
        lastWritten = Transform.Position;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
