using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;

namespace FiveDays.Engine.Navigation;

/// <summary>
/// The walkable surface of the scene and its agents. The surface is baked at load from the static, enabled,
/// non-trigger colliders marked <see cref="Collider.Walkable"/> (box tops: floors, stair steps, ramps, ground);
/// every other static collider not marked <see cref="Collider.NavIgnore"/> (doors are) keeps the agents'
/// radius and height clear around it. Agents move in the physics step, after the components' own steps.
/// </summary>
public sealed class NavigationWorld
{
    private readonly World world;
    private readonly Roster<NavMeshAgent> agents = new();
    private readonly Roster<NavMeshObstacle> obstacles = new();

    /// <summary>The old scene's agents and obstacles are not kept by the lists' spare buffers.</summary>
    internal void SceneChanged()
    {
        agents.ForgetLeftMembers();
        obstacles.ForgetLeftMembers();
    }
    private int bakes;
    private NavEdgeSearch? edges;

    internal NavigationWorld(World world) => this.world = world;

    /// <summary>Grid spacing of the bake in metres.</summary>
    public float CellSize { get; set; } = 0.2f;

    /// <summary>
    /// The clearance kept from walls and furniture. Smaller than a body's radius on purpose: it keeps narrow
    /// doorways of the house passable, and agents move their objects directly, so bodies may brush walls.
    /// </summary>
    public float AgentRadius { get; set; } = 0.3f;
    public float AgentHeight { get; set; } = 1.8f;

    /// <summary>The highest step between neighbouring cells an agent walks up (stair steps).</summary>
    public float StepHeight { get; set; } = 0.45f;
    public float MaxSlopeDegrees { get; set; } = 45f;

    /// <summary>How far from a destination the surface is searched for the point the agent walks to.</summary>
    public float DestinationSearchRadius { get; set; } = 3f;

    [MemberNotNullWhen(true, nameof(Surface), nameof(Pathfinder))]
    public bool IsBaked => Surface != null;

    /// <summary>True when the last bake was a copy of one kept from an earlier load of the same scene.</summary>
    public bool LastBakeReused { get; private set; }

    /// <summary>Grows whenever the surface changes (a bake, or carving switched); agents re-plan when it does.</summary>
    public int Version => Surface?.Version + bakes * 1_000_000 ?? 0;

    public int WalkableCellCount => Surface?.WalkableCellCount ?? 0;
    public int RegionCount => Surface?.Regions.Count(r => r is { Alive: true }) ?? 0;

    /// <summary>Regions the last path search expanded (for the bench).</summary>
    public int LastSearchExpanded => Pathfinder?.LastExpanded ?? 0;

    internal NavSurface? Surface { get; private set; }
    internal NavPathfinder? Pathfinder { get; private set; }

    /// <summary>Bakes the surface from the colliders marked walkable; called after each scene build.</summary>
    public void Bake()
    {
        var boxes = new List<NavBox>();
        foreach (var go in world.Objects.All)
        {
            if (!go.ActiveInHierarchy)
                continue;
            foreach (var c in go.Components)
            {
                // bodies and agents move, so they are no part of the static surface
                if (c is not Collider col || !col.Enabled || col.IsDestroyed || col.IsTrigger || col.NavIgnore ||
                    col is CharacterController || col.AttachedRigidbody != null || go.GetComponentInParent<NavMeshAgent>() != null)
                    continue;
                if (NavBox.From(col) is { } box)
                    boxes.Add(box);
            }
        }
        bakes++;
        // a scene loaded again bakes the same boxes: a copy of the bake kept from last time serves, carving and all
        var key = "navigation/" + world.SceneName;
        if (world.Assets.TryGet<NavSurface>(key, out var kept) && kept.BakedFrom(boxes, CellSize, AgentRadius, AgentHeight, StepHeight, MaxSlopeDegrees))
        {
            Surface = kept.Clone();
            LastBakeReused = true;
        }
        else if (ReadKept(key, boxes) is { } read)
        {
            // the last run's bake of the same boxes, from the cache folder
            Surface = read;
            world.Assets.Set(key, Surface.Clone());
            LastBakeReused = true;
        }
        else
        {
            LastBakeReused = false;
            Surface = new NavSurface(CellSize, AgentRadius, AgentHeight, StepHeight, MaxSlopeDegrees);
            Surface.Build(boxes);
            world.Assets.Set(key, Surface.Clone());
            if (world.Assets.Folder != null)
            {
                var bytes = Surface.ToBytes();
                world.Assets.WriteFile(key, FileKey(boxes), typeof(NavSurface), 1, _ => bytes);
            }
        }
        Pathfinder = new NavPathfinder(Surface);
        foreach (var o in obstacles.Snapshot())
            o.CarvedCells = null;
        UpdateCarving(Surface);
        foreach (var a in agents.Snapshot())
            a.SurfaceReplaced();
    }

    private NavSurface? ReadKept(string name, List<NavBox> boxes)
    {
        if (world.Assets.Folder == null || !world.Assets.TryReadFile(name, FileKey(boxes), typeof(NavSurface), out var parts) || parts.Count != 1)
            return null;
        return NavSurface.Read(parts[0], boxes, CellSize, AgentRadius, AgentHeight, StepHeight, MaxSlopeDegrees);
    }

    /// <summary>What a bake is made from, as <see cref="NavSurface.BakedFrom"/> compares it: the settings and every box, bit for bit.</summary>
    private ulong FileKey(List<NavBox> boxes)
    {
        var h = new KeyHash();
        h.Add(CellSize);
        h.Add(AgentRadius);
        h.Add(AgentHeight);
        h.Add(StepHeight);
        h.Add(MaxSlopeDegrees);
        h.Add(boxes.Count);
        foreach (var b in boxes)
        {
            h.Add(b.Center);
            h.Add(b.AxisX);
            h.Add(b.AxisY);
            h.Add(b.AxisZ);
            h.Add(b.Half);
            h.Add(b.Walkable ? 1 : 0);
        }
        return h.Value;
    }

    internal void Step(float dt)
    {
        if (Surface == null)
            return;
        world.Meter?.Begin();
        UpdateCarving(Surface);
        var all = agents.Snapshot();
        foreach (var a in all)
            if (a.IsActiveAndEnabled)
                world.Lifecycle.Safe(a, "agent move", (dt, all), static (a, s) => a.Move(s.dt, s.all));
        world.Meter?.End("navigation", null);
    }

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 position, out NavMeshHit hit, float maxDistance)
    {
        hit = default;
        if (Surface == null || !Surface.Nearest(position, maxDistance, preferBelow: false, out var p, out _))
            return false;
        hit = new NavMeshHit { Position = p, Distance = Vector3.Distance(p, position), Hit = true };
        return true;
    }

    /// <summary>
    /// The border of the walkable surface nearest to a point that stands on it (within
    /// <see cref="DestinationSearchRadius"/>), reached over the surface: where the clearance of a wall, a drop or the
    /// end of the floor begins. <see cref="NavMeshHit.Distance"/> is measured level from the surface point under
    /// <paramref name="position"/>; false when no surface is near.
    /// </summary>
    public bool FindClosestEdge(Vector3 position, out NavMeshHit hit)
    {
        hit = default;
        if (Surface == null || !Surface.Nearest(position, DestinationSearchRadius, true, out var start, out _, out var tile, out var node))
            return false;
        edges ??= new NavEdgeSearch();
        if (!edges.Find(Surface, start, tile, node, out var edge, out var normal, out var distance))
            return false;
        hit = new NavMeshHit { Position = edge, Distance = distance, Normal = normal, Hit = true };
        return true;
    }

    /// <summary>
    /// The corners of a path between two points on the surface (the start first, the end last); false when
    /// either end is off the surface. The end moves to the nearest reachable point when it cannot be reached.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners) => CalculatePath(from, to, corners, out _);

    /// <summary>As <see cref="CalculatePath(Vector3, Vector3, List{Vector3})"/>; <paramref name="complete"/> tells whether the path reaches the end.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners, out bool complete)
    {
        complete = false;
        corners.Clear();
        if (!IsBaked || !Surface.Nearest(from, DestinationSearchRadius, true, out var start, out var startRegion) ||
            !Surface.Nearest(to, DestinationSearchRadius, true, out var goal, out var goalRegion))
            return false;
        var corridor = new List<NavPortal>();
        var regions = new List<int>();
        if (!Pathfinder.Search(startRegion, start, goalRegion, ref goal, corridor, regions))
            return false;
        complete = regions[^1] == goalRegion;
        var path = new List<Vector3>();
        NavPathfinder.Funnel(start, corridor, goal, path);
        corners.Add(start);
        corners.AddRange(path);
        return true;
    }

    internal void Register(NavMeshAgent a) => agents.Add(a);
    internal void Unregister(NavMeshAgent a) => agents.Remove(a);
    internal void Register(NavMeshObstacle o)
    {
        // an obstacle counts as standing still where it is switched on
        o.SeenStamp = o.Transform.ChangeStamp;
        o.StillSince = double.NegativeInfinity;
        obstacles.Add(o);
    }

    internal void Unregister(NavMeshObstacle o)
    {
        obstacles.Remove(o);
        if (o.CarvedCells != null && Surface != null)
        {
            Surface.Carve(o.CarvedCells, -1);
            // the surface is whole again at once: a path asked for before the next physics step goes through
            Surface.Refresh();
        }
        o.CarvedCells = null;
    }

    private void UpdateCarving(NavSurface surface)
    {
        var now = world.Time.TimeAsDouble;
        foreach (var o in obstacles.Snapshot())
        {
            var want = o.Carving && o.IsActiveAndEnabled;
            var stamp = o.Transform.ChangeStamp;
            if (stamp != o.SeenStamp)
            {
                o.SeenStamp = stamp;
                o.StillSince = now;
            }
            var shape = (stamp, o.Center, o.Size, bakes);
            var moving = o.CarveOnlyStationary && now - o.StillSince < o.TimeToStationary;
            if (o.CarvedCells != null && (!want || (o.CarvedAs != shape && !moving)))
            {
                surface.Carve(o.CarvedCells, -1);
                // a door opens and shuts all game long: its list of cells is filled again the next time
                o.SpareCells = o.CarvedCells;
                o.CarvedCells = null;
            }
            // like a door that starts to swing as its carving is switched on: the hole appears where it comes to rest
            if (want && o.CarvedCells == null && !moving)
            {
                o.CarvedCells = surface.CellsUnder(o.WorldBox, o.SpareCells ?? new());
                o.SpareCells = null;
                o.CarvedAs = shape;
                surface.Carve(o.CarvedCells, 1);
            }
        }
        surface.Refresh();
    }
}
