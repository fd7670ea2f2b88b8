using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>
/// Trigger overlaps and their enter / stay / exit callbacks. Only colliders that moved, changed or were switched
/// on since the last step are tested again; every other pair keeps its state, so a resting house costs nothing.
/// A pair counts when one side is a trigger and one side moves with a body (a rigid body, kinematic or not, or a
/// character body). Switching a side off drops its pairs without an exit.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsWorld physics;
    private readonly Dictionary<long, TriggerPair> pairs = new();
    private readonly List<Collider> dirty = new();
    private readonly List<Collider> batch = new();
    private readonly List<Collider> candidates = new();
    private readonly List<TriggerPair> enters = new();
    private readonly List<TriggerPair> exits = new();
    private readonly List<TriggerPair> stays = new();
    private readonly List<Component> receivers = new();
    // ended pairs are used again for new overlaps, once no list of the step that ended them can still hold them
    private readonly List<TriggerPair> ended = new();
    private readonly Stack<TriggerPair> spare = new();
    private int step;
    private int mark;

    // pairs made up front: a body walking into parts of a scene it has not been in yet would otherwise allocate
    // a pair for each new overlap until the pool has grown to the scene's working size
    private const int PrewarmedPairs = 1024;

    public TriggerTracker(PhysicsWorld physics)
    {
        this.physics = physics;
        for (var i = 0; i < PrewarmedPairs; i++)
            spare.Push(new TriggerPair());
    }

    public void MarkDirty(Collider c)
    {
        if (c.TriggerDirty)
            return;
        c.TriggerDirty = true;
        dirty.Add(c);
    }

    /// <summary>The collider was switched off: its overlaps end without an exit call.</summary>
    public void Drop(Collider c)
    {
        foreach (var p in c.TriggerPairs)
        {
            p.Other(c).TriggerPairs.Remove(p);
            pairs.Remove(p.Key);
            ended.Add(p);
        }
        c.TriggerPairs.Clear();
    }

    public void Dispatch()
    {
        step++;
        enters.Clear();
        exits.Clear();
        foreach (var p in ended)
        {
            // a pooled pair lets go of its colliders: one left from an unloaded scene would keep that whole scene
            (p.A, p.B) = (null!, null!);
            spare.Push(p);
        }
        ended.Clear();
        // a callback may move things again; those are seen next step
        batch.Clear();
        batch.AddRange(dirty);
        dirty.Clear();
        foreach (var c in batch)
        {
            c.TriggerDirty = false;
            if (c.Registered)
                Recheck(c);
        }

        stays.Clear();
        foreach (var p in pairs.Values)
            if (p.EnteredStep < step)
                stays.Add(p);

        foreach (var p in exits)
            if (p.A.Registered && p.B.Registered)
                Send(p, Kind.Exit);
        foreach (var p in enters)
            if (Live(p))
                Send(p, Kind.Enter);
        foreach (var p in stays)
            if (Live(p))
                Send(p, Kind.Stay);
    }

    private bool Live(TriggerPair p) => p.A.Registered && p.B.Registered && pairs.TryGetValue(p.Key, out var q) && q == p;

    private void Recheck(Collider c)
    {
        var m = ++mark;
        candidates.Clear();
        var bounds = c.Shape.Bounds;
        if (c.SweptFrom is { } from)
            bounds = bounds.Encapsulate(new Bounds(from, from).Expand(c.SweptRadius));
        // a solid body meets only triggers; a trigger meets bodies, and static solids too when it rides a body
        var which = !c.IsTrigger ? PhysicsWorld.Triggers
            : c.IsBody ? PhysicsWorld.Everything
            : PhysicsWorld.Moving | PhysicsWorld.Triggers;
        physics.Candidates(bounds, candidates, which);
        foreach (var o in candidates)
        {
            if (!Counts(c, o) || !Touches(c, o))
                continue;
            var key = PhysicsWorld.PairKey(c, o);
            if (pairs.TryGetValue(key, out var p))
            {
                p.Mark = m;
                continue;
            }
            p = spare.Count > 0 ? spare.Pop() : new TriggerPair();
            (p.A, p.B) = c.Id < o.Id ? (c, o) : (o, c);
            p.Key = key;
            p.Mark = m;
            p.EnteredStep = step;
            pairs.Add(key, p);
            c.TriggerPairs.Add(p);
            o.TriggerPairs.Add(p);
            enters.Add(p);
        }
        for (var i = c.TriggerPairs.Count - 1; i >= 0; i--)
        {
            var p = c.TriggerPairs[i];
            // the query may miss a partner only a swept shape reaches; ask the pair itself
            if (p.Mark == m || (Counts(c, p.Other(c)) && Touches(c, p.Other(c))))
                continue;
            c.TriggerPairs.RemoveAt(i);
            p.Other(c).TriggerPairs.Remove(p);
            pairs.Remove(p.Key);
            ended.Add(p);
            if (p.EnteredStep < step)
                exits.Add(p);
            else
                enters.Remove(p);
        }
        candidates.Clear();
    }

    /// <summary>Overlap now, or along this step's path for a fast swept body (a dart crossing a volume in one step).</summary>
    private static bool Touches(Collider a, Collider b)
    {
        if (Geometry.Overlap(a.Shape, b.Shape))
            return true;
        if (a.SweptFrom is { } fa && Geometry.Overlap(WorldShape.Round(fa, a.Shape.Center, a.SweptRadius), b.Shape))
            return true;
        return b.SweptFrom is { } fb && Geometry.Overlap(WorldShape.Round(fb, b.Shape.Center, b.SweptRadius), a.Shape);
    }

    private bool Counts(Collider a, Collider b)
    {
        if (a == b || !b.Registered || (!a.IsTrigger && !b.IsTrigger) || (!a.IsBody && !b.IsBody))
            return false;
        if (a.GameObject == b.GameObject || (a.Body != null && a.Body == b.Body))
            return false;
        return !physics.Ignores(a, b);
    }

    private enum Kind
    {
        Enter,
        Stay,
        Exit,
    }

    private void Send(TriggerPair p, Kind kind)
    {
        SendTo(p.A, p.B, kind);
        SendTo(p.B, p.A, kind);
    }

    /// <summary>Tells the components of a collider's object, and of its rigid body's object, about the other collider.</summary>
    private void SendTo(Collider self, Collider other, Kind kind)
    {
        if (self.GameObject.IsDestroyed)
            return;
        SendToObject(self.GameObject, other, kind);
        var rbObject = self.Body?.GameObject;
        if (rbObject != null && rbObject != self.GameObject)
            SendToObject(rbObject, other, kind);
    }

    private void SendToObject(GameObject go, Collider other, Kind kind)
    {
        var lifecycle = physics.World.Lifecycle;
        var hook = kind switch
        {
            Kind.Enter => TriggerHooks.Enter,
            Kind.Stay => TriggerHooks.Stay,
            _ => TriggerHooks.Exit,
        };
        // most objects in a resting pair have no component that listens: they cost no copy and no call
        var components = go.Components;
        var heard = false;
        for (var i = 0; i < components.Count && !heard; i++)
            heard = lifecycle.Hears(components[i], hook);
        if (!heard)
            return;
        // a callback may add or remove components; walk a copy
        receivers.Clear();
        components.AddTo(receivers);
        for (var i = 0; i < receivers.Count; i++)
        {
            var comp = receivers[i];
            if (!comp.EnabledCalled || comp.IsDestroyed || !lifecycle.Hears(comp, hook))
                continue;
            switch (kind)
            {
                case Kind.Enter:
                    lifecycle.Safe(comp, "trigger enter", other, static (c, o) => c.OnTriggerEnter(o));
                    break;
                case Kind.Stay:
                    lifecycle.Safe(comp, "trigger stay", other, static (c, o) => c.OnTriggerStay(o));
                    break;
                default:
                    lifecycle.Safe(comp, "trigger exit", other, static (c, o) => c.OnTriggerExit(o));
                    break;
            }
        }
        receivers.Clear();
    }
}
