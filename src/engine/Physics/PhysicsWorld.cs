using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>
/// The colliders of the world and the queries on them. Queries ignore triggers unless asked, ignore colliders
/// on layer 2, and ignore a collider that the ray starts inside.
/// </summary>
public sealed class PhysicsWorld
{
    // the three trees, and masks choosing among them for a query
    internal const int SolidTree = 0;
    internal const int MovingTree = 1;
    internal const int TriggerTree = 2;
    internal const int Solids = 1 << SolidTree;
    internal const int Moving = 1 << MovingTree;
    internal const int Triggers = 1 << TriggerTree;
    internal const int Everything = Solids | Moving | Triggers;

    private const float StaticMargin = 0.01f;
    private const float BodyMargin = 0.1f;

    // sphere casts and unbounded overlaps stop here, far beyond any scene
    private const float FarDistance = 1e5f;

    // how far inside a shape a cone's line of sight aims
    private const float ConeInset = 0.005f;

    private readonly World world;
    // static solids, moving bodies and triggers apart: rays skip trigger volumes, and trigger tracking looks
    // only where a partner can be
    private readonly AabbTree[] trees = [new(), new(), new()];
    private readonly List<Collider> moved = new();
    private readonly List<Collider> movedSupports = new();
    private readonly List<Collider> query = new();
    private readonly List<(Collider Collider, Vector3 Point, float Distance)> coneFound = new();
    private readonly HashSet<long> ignoredPairs = new();
    private readonly int[] layerIgnores = new int[32];
    private readonly TriggerTracker triggers;
    private readonly BodySimulation bodies;
    private int nextId;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        triggers = new TriggerTracker(this);
        bodies = new BodySimulation(this);
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>How many colliders are registered (active and enabled).</summary>
    public int ColliderCount { get; private set; }

    internal World World => world;
    internal BodySimulation Bodies => bodies;

    internal void Register(Collider c)
    {
        if (c.Registered)
            return;
        EnsureId(c);
        c.Body = c.AttachedRigidbody;
        var b = c.Shape.Bounds.Expand(c.IsBody ? BodyMargin : StaticMargin);
        c.Tree = TreeOf(c);
        c.Proxy = trees[c.Tree].Insert(b, c);
        c.Transform.PhysicsUsers++;
        ColliderCount++;
        triggers.MarkDirty(c);
        bodies.CollidersChanged(c.Body);
        if (!c.IsTrigger)
            bodies.WakeAround(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered)
            return;
        // what rested on it falls
        if (!c.IsTrigger)
            bodies.WakeAround(c);
        trees[c.Tree].Remove(c.Proxy);
        c.Proxy = -1;
        c.Transform.PhysicsUsers--;
        ColliderCount--;
        triggers.Drop(c);
        bodies.CollidersChanged(c.Body);
    }

    /// <summary>The transform of an object with registered colliders changed: refresh them before the next query.</summary>
    internal void TransformChanged(GameObject go)
    {
        foreach (var comp in go.Components)
            if (comp is Collider { Registered: true } c)
                MarkMoved(c);
        bodies.TransformChanged(go);
    }

    internal void MarkMoved(Collider c)
    {
        if (!c.Moved)
        {
            c.Moved = true;
            moved.Add(c);
        }
        triggers.MarkDirty(c);
    }

    /// <summary>A rigid body appeared or went on the object: the colliders below it change between static and moving.</summary>
    private readonly List<Collider> changedColliders = new();

    internal void BodyChanged(Rigidbody rb)
    {
        // a body is switched on and off with its object (an enemy knocked out, a prop shown): into a kept list
        rb.GameObject.GetComponentsInChildren(changedColliders, includeInactive: true);
        foreach (var c in changedColliders)
            if (c.Registered)
                MarkMoved(c);
        changedColliders.Clear();
        bodies.CollidersChanged(rb);
    }

    /// <summary>Brings the tree up to date with every collider that moved or changed since the last query.</summary>
    internal void Sync()
    {
        foreach (var t in trees)
            t.RebuildIfBulkLoaded();
        if (moved.Count == 0)
            return;
        for (var i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            c.Moved = false;
            if (!c.Registered)
                continue;
            var body = c.AttachedRigidbody;
            if (body != c.Body)
            {
                var old = c.Body;
                c.Body = body;
                bodies.CollidersChanged(old);
                bodies.CollidersChanged(body);
            }
            var margin = c.IsBody ? BodyMargin : StaticMargin;
            var kind = TreeOf(c);
            if (kind != c.Tree)
            {
                // it became a trigger, or gained or lost a body: it moves to the other tree
                trees[c.Tree].Remove(c.Proxy);
                c.Tree = kind;
                c.Proxy = trees[kind].Insert(c.Shape.Bounds.Expand(margin), c);
            }
            else
            {
                trees[c.Tree].Update(c.Proxy, c.Shape.Bounds, margin);
            }
            if (!c.IsTrigger && (c.Body == null || c.Body.IsKinematic))
                movedSupports.Add(c);
        }
        moved.Clear();
        // a door or a lift that moved wakes what sleeps against it
        foreach (var c in movedSupports)
            if (c.Registered)
                bodies.WakeAround(c);
        movedSupports.Clear();
    }

    internal void Step(float dt)
    {
        world.Meter?.Begin();
        Sync();
        bodies.Step(dt);
        world.Meter?.End("bodies", null);
    }

    internal void DispatchTriggers()
    {
        world.Meter?.Begin();
        Sync();
        triggers.Dispatch();
        bodies.DispatchCollisions();
        world.Meter?.End("triggers", null);
    }

    private static int TreeOf(Collider c) => c.IsTrigger ? TriggerTree : c.IsBody ? MovingTree : SolidTree;

    /// <summary>Registered colliders in the chosen trees whose boxes meet the bounds (a candidate list, not exact).</summary>
    internal void Candidates(Bounds b, List<Collider> into, int which = Everything)
    {
        Sync();
        for (var i = 0; i < trees.Length; i++)
            if ((which & (1 << i)) != 0)
                trees[i].Query(b, into);
    }

    private static int RayTrees(QueryTriggers triggers) => triggers == QueryTriggers.Collide ? Everything : Solids | Moving;

    /// <summary>Walks the chosen trees in turn; a hit in one shortens the ray for the next.</summary>
    private void Walk<TVisitor>(Vector3 origin, Vector3 dir, float maxDistance, ref TVisitor visitor, int which, float inflate = 0f)
        where TVisitor : struct, IRayVisitor
    {
        for (var i = 0; i < trees.Length; i++)
            if ((which & (1 << i)) != 0)
                maxDistance = trees[i].Raycast(origin, dir, maxDistance, ref visitor, inflate);
    }

    internal void EnsureId(Collider c)
    {
        if (c.Id == 0)
            c.Id = ++nextId;
    }

    internal static long PairKey(Collider a, Collider b)
    {
        var x = a.Id;
        var y = b.Id;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    /// <summary>True when the two colliders must not touch: an ignored pair or an ignored pair of layers.</summary>
    internal bool Ignores(Collider a, Collider b)
    {
        if ((layerIgnores[a.GameObject.Layer] & (1 << b.GameObject.Layer)) != 0)
            return true;
        return ignoredPairs.Count > 0 && a.Id != 0 && b.Id != 0 && ignoredPairs.Contains(PairKey(a, b));
    }

    /// <summary>A destroyed collider's ignore pairs can never matter again.</summary>
    internal void ForgetIgnores(Collider c)
    {
        if (ignoredPairs.Count == 0 || c.Id == 0)
            return;
        ignoredPairs.RemoveWhere(k => (int)(k >> 32) == c.Id || (int)(k & 0xffffffff) == c.Id);
    }

    private static bool Accepts(Collider c, int layerMask, QueryTriggers triggers)
    {
        var layer = c.GameObject.Layer;
        if (layer == Layers.IgnoreRaycast || (layerMask & (1 << layer)) == 0)
            return false;
        return !c.IsTrigger || triggers == QueryTriggers.Collide;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        var len = direction.Length();
        if (len < 1e-12f || !(maxDistance > 0f) || !IsFinite(origin))
            return false;
        Sync();
        var visitor = new NearestRay { Origin = origin, Dir = direction / len, Mask = layerMask, Triggers = triggers };
        Walk(origin, visitor.Dir, maxDistance, ref visitor, RayTrees(triggers));
        hit = visitor.Hit;
        return visitor.Found;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>
    /// As <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int, QueryTriggers)"/>, passing through every
    /// collider of one object and its children: a ray out of a body's eyes that looks down at its own feet.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, Transform? passThrough,
        QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        var len = direction.Length();
        if (len < 1e-12f || !(maxDistance > 0f) || !IsFinite(origin))
            return false;
        Sync();
        var visitor = new NearestRay { Origin = origin, Dir = direction / len, Mask = layerMask, Triggers = triggers, PassThrough = passThrough };
        Walk(origin, visitor.Dir, maxDistance, ref visitor, RayTrees(triggers));
        hit = visitor.Hit;
        return visitor.Found;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var len = direction.Length();
        if (len < 1e-12f || !(maxDistance > 0f) || !IsFinite(origin))
            return Array.Empty<RaycastHit>();
        Sync();
        var visitor = new AllRay { Origin = origin, Dir = direction / len, Mask = layerMask, Triggers = triggers, Hits = new List<RaycastHit>() };
        Walk(origin, visitor.Dir, maxDistance, ref visitor, RayTrees(triggers));
        visitor.Hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return visitor.Hits.ToArray();
    }

    /// <summary>A ray from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Layers.DefaultRaycastLayers,
        QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var d = end - start;
        var len = d.Length();
        if (len < 1e-6f)
        {
            hit = default;
            return false;
        }
        return Raycast(start, d / len, out hit, len, layerMask, triggers);
    }

    public bool Linecast(Vector3 start, Vector3 end, int layerMask = Layers.DefaultRaycastLayers,
        QueryTriggers triggers = QueryTriggers.Ignore) => Linecast(start, end, out _, layerMask, triggers);

    /// <summary>Brings every collider's place up to date, so the queries that follow only read.</summary>
    internal void PrepareQueries() => Sync();

    /// <summary>
    /// True when a static solid lies on the segment: not a trigger, not on the layer rays ignore, not a body and not
    /// one of <paramref name="passes"/>; one the segment starts inside does not count. It changes nothing, so once
    /// <see cref="PrepareQueries"/> ran and while nothing moves, calls may come from several threads at once.
    /// </summary>
    internal bool StaticSolidBetween(Vector3 from, Vector3 to, IReadOnlySet<Collider> passes)
    {
        var d = to - from;
        var len = d.Length();
        if (len < 1e-6f || !IsFinite(from))
            return false;
        var visitor = new AnySolid { Origin = from, Dir = d / len, Passes = passes };
        trees[SolidTree].Raycast(from, visitor.Dir, len, ref visitor);
        return visitor.Found;
    }

    /// <summary>
    /// The nearest static solid along a ray, on the terms of <see cref="StaticSolidBetween"/>, and as safe to call from
    /// several threads once <see cref="PrepareQueries"/> ran.
    /// </summary>
    internal bool NearestStaticSolid(Vector3 origin, Vector3 direction, float maxDistance, IReadOnlySet<Collider> passes, out RaycastHit hit)
    {
        hit = default;
        if (!IsFinite(origin))
            return false;
        var visitor = new NearestSolid { Origin = origin, Dir = direction, Passes = passes };
        trees[SolidTree].Raycast(origin, direction, maxDistance, ref visitor);
        hit = visitor.Hit;
        return visitor.Found;
    }

    /// <summary>A sphere swept along the ray; colliders it already overlaps at the start are skipped.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        var len = direction.Length();
        if (len < 1e-12f || !(maxDistance > 0f) || !IsFinite(origin) || !float.IsFinite(radius))
            return false;
        if (radius <= 0f)
            return Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);
        Sync();
        var visitor = new NearestSphere { Origin = origin, Dir = direction / len, Radius = radius, Mask = layerMask, Triggers = triggers };
        Walk(origin, visitor.Dir, MathF.Min(maxDistance, FarDistance), ref visitor, RayTrees(triggers), radius);
        hit = visitor.Hit;
        return visitor.Found;
    }

    /// <summary>
    /// A thin cone round a ray, for an aim that forgives a little: the nearest collider on <paramref name="layerMask"/>
    /// that lies partly inside the cone of <paramref name="halfAngleDegrees"/> round the ray and that a straight line
    /// from the origin inside the cone reaches first, within <paramref name="maxDistance"/>. Colliders on
    /// <paramref name="sightMask"/> (walls) block that line without being found themselves. As a ray, it passes
    /// through <paramref name="passThrough"/> and its children and skips a collider it starts inside; a collider that
    /// <paramref name="accept"/> turns down is not found but blocks as a wall does. The hit's distance is along that line.
    /// </summary>
    public bool ConeCast(Vector3 origin, Vector3 direction, float halfAngleDegrees, out RaycastHit hit, float maxDistance, int layerMask,
        int sightMask = Layers.DefaultRaycastLayers, Transform? passThrough = null, Predicate<Collider>? accept = null,
        QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        var len = direction.Length();
        if (len < 1e-12f || !(maxDistance > 0f) || !float.IsFinite(maxDistance) || !IsFinite(origin) ||
            !(halfAngleDegrees >= 0f) || !(halfAngleDegrees < 90f))
            return false;
        Sync();
        var dir = direction / len;
        var sine = MathF.Sin(halfAngleDegrees * MathUtil.Deg2Rad);
        coneFound.Clear();
        var visitor = new ConeCandidates
        {
            Origin = origin,
            Dir = dir,
            Sine = sine,
            Mask = layerMask,
            Triggers = triggers,
            Accept = accept,
            Found = coneFound,
        };
        // the cone is no wider anywhere than at its far end
        Walk(origin, dir, maxDistance, ref visitor, RayTrees(triggers), maxDistance * sine);
        coneFound.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        var found = false;
        foreach (var (collider, point, _) in coneFound)
        {
            // aim a little inside the shape, so that what it lies on does not get in front of its very edge
            var center = collider.Shape.Kind == ShapeKind.Box ? collider.Shape.Center : Geometry.ClosestOnSegment(point, collider.Shape.P0, collider.Shape.P1);
            var inward = center - point;
            var inside = inward.Length();
            var aim = inside > 1e-6f ? point + inward * (MathF.Min(ConeInset, inside * 0.5f) / inside) : point;
            if (!Raycast(origin, aim - origin, out var sight, maxDistance, sightMask | layerMask, passThrough, triggers) ||
                sight.GameObject != collider.GameObject)
                continue;
            hit = sight;
            found = true;
            break;
        }
        coneFound.Clear();
        return found;
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllLayers,
        QueryTriggers triggers = QueryTriggers.Ignore) =>
        Overlap(WorldShape.Round(center, center, radius), layerMask, triggers);

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = Layers.AllLayers,
        QueryTriggers triggers = QueryTriggers.Ignore) =>
        Overlap(WorldShape.Box(center, Quaternion.Normalize(rotation), halfExtents), layerMask, triggers);

    private Collider[] Overlap(in WorldShape shape, int layerMask, QueryTriggers triggers)
    {
        if (!IsFinite(shape.Center))
            return Array.Empty<Collider>();
        query.Clear();
        Candidates(shape.Bounds, query, RayTrees(triggers));
        List<Collider>? result = null;
        foreach (var c in query)
        {
            if (!Accepts(c, layerMask, triggers) || !Geometry.Overlap(shape, c.Shape))
                continue;
            (result ??= new List<Collider>()).Add(c);
        }
        query.Clear();
        return result?.ToArray() ?? Array.Empty<Collider>();
    }

    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == null || b == null || a == b)
            return;
        EnsureId(a);
        EnsureId(b);
        var changed = ignore ? ignoredPairs.Add(PairKey(a, b)) : ignoredPairs.Remove(PairKey(a, b));
        if (!changed)
            return;
        // an ignore ends a trigger overlap, and lifting it lets the next step find it again
        if (a.Registered)
            MarkMoved(a);
        if (b.Registered)
            MarkMoved(b);
        bodies.WakeAround(a);
        bodies.WakeAround(b);
    }

    public bool IsIgnoring(Collider a, Collider b) =>
        a != null && b != null && a.Id != 0 && b.Id != 0 && ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Stops collisions between two layers (both ways).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (a is < 0 or > 31 || b is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(a), $"layers {a} and {b}");
        if (ignore)
        {
            layerIgnores[a] |= 1 << b;
            layerIgnores[b] |= 1 << a;
        }
        else
        {
            layerIgnores[a] &= ~(1 << b);
            layerIgnores[b] &= ~(1 << a);
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b) =>
        a is >= 0 and <= 31 && b is >= 0 and <= 31 && (layerIgnores[a] & (1 << b)) != 0;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private struct NearestRay : IRayVisitor
    {
        public Vector3 Origin;
        public Vector3 Dir;
        public int Mask;
        public QueryTriggers Triggers;
        public Transform? PassThrough;
        public RaycastHit Hit;
        public bool Found;

        public float Visit(Collider c, float maxDistance)
        {
            if (!Accepts(c, Mask, Triggers) || (PassThrough != null && c.Transform.IsChildOf(PassThrough)))
                return maxDistance;
            if (!Geometry.Raycast(c.Shape, Origin, Dir, maxDistance, out var t, out var n))
                return maxDistance;
            Hit = new RaycastHit { Collider = c, Distance = t, Normal = n, Point = Origin + Dir * t };
            Found = true;
            return t;
        }
    }

    private struct AnySolid : IRayVisitor
    {
        public Vector3 Origin;
        public Vector3 Dir;
        public IReadOnlySet<Collider> Passes;
        public bool Found;

        public float Visit(Collider c, float maxDistance)
        {
            if (c.IsTrigger || c.GameObject.Layer == Layers.IgnoreRaycast || Passes.Contains(c) ||
                !Geometry.Raycast(c.Shape, Origin, Dir, maxDistance, out _, out _))
                return maxDistance;
            Found = true;
            // any hit will do: a negative limit ends the walk
            return -1f;
        }
    }

    private struct NearestSolid : IRayVisitor
    {
        public Vector3 Origin;
        public Vector3 Dir;
        public IReadOnlySet<Collider> Passes;
        public RaycastHit Hit;
        public bool Found;

        public float Visit(Collider c, float maxDistance)
        {
            if (c.IsTrigger || c.GameObject.Layer == Layers.IgnoreRaycast || Passes.Contains(c) ||
                !Geometry.Raycast(c.Shape, Origin, Dir, maxDistance, out var t, out var n))
                return maxDistance;
            Hit = new RaycastHit { Collider = c, Distance = t, Normal = n, Point = Origin + Dir * t };
            Found = true;
            return t;
        }
    }

    private struct NearestSphere : IRayVisitor
    {
        public Vector3 Origin;
        public Vector3 Dir;
        public float Radius;
        public int Mask;
        public QueryTriggers Triggers;
        public RaycastHit Hit;
        public bool Found;

        public float Visit(Collider c, float maxDistance)
        {
            if (!Accepts(c, Mask, Triggers))
                return maxDistance;
            if (!Geometry.Sweep(Origin, Origin, Radius, Dir * maxDistance, c.Shape, 0f, true, out var f, out var n, out var p))
                return maxDistance;
            var d = f * maxDistance;
            Hit = new RaycastHit { Collider = c, Distance = d, Normal = n, Point = p };
            Found = true;
            return d;
        }
    }

    /// <summary>Collects the colliders that reach into a cone, with the point where they reach deepest and its distance.</summary>
    private struct ConeCandidates : IRayVisitor
    {
        public Vector3 Origin;
        public Vector3 Dir;
        public float Sine;
        public int Mask;
        public QueryTriggers Triggers;
        public Predicate<Collider>? Accept;
        public List<(Collider Collider, Vector3 Point, float Distance)> Found;

        public readonly float Visit(Collider c, float maxDistance)
        {
            // the line of sight passes through the caster's own body and whatever it starts inside, as a ray does
            if (!Accepts(c, Mask, Triggers) || (Accept != null && !Accept(c)))
                return maxDistance;
            if (Geometry.InCone(c.Shape, Origin, Dir, maxDistance, Sine, out var point))
                Found.Add((c, point, (point - Origin).Length()));
            return maxDistance;
        }
    }

    private struct AllRay : IRayVisitor
    {
        public Vector3 Origin;
        public Vector3 Dir;
        public int Mask;
        public QueryTriggers Triggers;
        public List<RaycastHit> Hits;

        public readonly float Visit(Collider c, float maxDistance)
        {
            if (Accepts(c, Mask, Triggers) && Geometry.Raycast(c.Shape, Origin, Dir, maxDistance, out var t, out var n))
                Hits.Add(new RaycastHit { Collider = c, Distance = t, Normal = n, Point = Origin + Dir * t });
            return maxDistance;
        }
    }
}
