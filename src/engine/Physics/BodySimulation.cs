using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>
/// Integrates the rigid bodies and resolves their contacts, once per physics step: forces and gravity change the
/// velocities, contacts (including ones a little apart, so fast bodies stop at thin walls) are solved by repeated
/// impulses with friction, then the poses move. A body that stays nearly still for a while sleeps and costs nothing
/// until something touches, pushes or moves it. Kinematic bodies and character bodies push but are not pushed.
/// </summary>
internal sealed class BodySimulation
{
    private const int Iterations = 10;
    private const float Friction = 0.5f;
    private const float Restitution = 0.15f;
    private const float BounceSpeed = 1.5f;
    private const float Slop = 0.002f;
    private const float PushBack = 0.2f;
    private const float TouchDistance = 0.01f;
    private const float SleepSpeed = 0.08f;
    private const float SleepSpin = 0.15f;
    private const float SleepSeconds = 0.5f;

    private readonly PhysicsWorld physics;
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Rigidbody> awake = new();
    private readonly List<Collider> candidates = new();
    private readonly List<ContactPoint> points = new();
    private readonly List<SolverContact> contacts = new();
    private readonly List<SolverContact> pool = new();
    private readonly List<PairGroup> groups = new();
    private readonly Dictionary<long, int> touching = new();
    private readonly List<long> stale = new();
    private readonly List<CollisionEvent> events = new();
    private readonly List<CollisionEvent> dispatching = new();
    private readonly List<Component> receivers = new();
    private readonly List<Rigidbody> toWake = new();
    private readonly List<Collider> wakeQuery = new();
    private readonly List<Collider> childColliders = new();
    private readonly List<(Vector3 Center, Vector3 Size, float Volume)> massParts = new();
    private bool anySleeping;
    private bool writingPoses;
    private int step;

    public BodySimulation(PhysicsWorld physics) => this.physics = physics;

    private sealed class SolverContact
    {
        // set when the contact is taken from the pool; let go of after each step
        public Rigidbody A = null!;
        public Rigidbody? B;
        public Vector3 CarriedB;
        public Vector3 CarriedSpinB;
        public Vector3 CenterB;
        public Vector3 Point, Normal, RA, RB, T1, T2, Approach;

        // the change of spin per unit impulse along the normal and the two tangents, for each side
        public Vector3 AngAN, AngAT1, AngAT2, AngBN, AngBT1, AngBT2;
        public float InvMassA, InvMassB;
        public float Separation, NormalMass, T1Mass, T2Mass, Target;
        public float Jn, Jt1, Jt2;
    }

    private readonly record struct PairGroup(Rigidbody A, Rigidbody? B, Collider CA, Collider CB, int First, int Count);

    private readonly record struct CollisionEvent(Collider Self, Collider Other, Vector3 Point, Vector3 Normal, Vector3 Relative);

    public void Add(Rigidbody rb)
    {
        if (rb.InSimulation)
            return;
        rb.InSimulation = true;
        rb.State.CollidersDirty = true;
        rb.State.HasLastPose = false;
        bodies.Add(rb);
        physics.BodyChanged(rb);
    }

    public void Remove(Rigidbody rb)
    {
        if (!rb.InSimulation)
            return;
        rb.InSimulation = false;
        bodies.Remove(rb);
        physics.BodyChanged(rb);
    }

    public void CollidersChanged(Rigidbody? rb)
    {
        if (rb != null)
            rb.State.CollidersDirty = true;
    }

    /// <summary>A board that stops being kinematic falls, and so does whatever rested on it.</summary>
    public void KinematicChanged(Rigidbody rb)
    {
        foreach (var c in rb.State.Colliders)
            if (c.Registered)
                WakeAround(c);
    }

    /// <summary>An object was moved by code or a clip, not by this simulation: a body on it wakes.</summary>
    public void TransformChanged(GameObject go)
    {
        if (writingPoses)
            return;
        var rb = go.GetComponent<Rigidbody>();
        if (rb != null && rb.IsSleeping)
            rb.WakeUp();
    }

    /// <summary>Wakes sleeping bodies near a collider that moved, appeared or went away.</summary>
    public void WakeAround(Collider c)
    {
        c.Body?.WakeUp();
        if (!c.IsAttached || !anySleeping)
            return;
        wakeQuery.Clear();
        physics.Candidates(c.Shape.Bounds.Expand(0.05f), wakeQuery, PhysicsWorld.Moving);
        foreach (var o in wakeQuery)
            if (o.Body is { IsSleeping: true } rb)
                rb.WakeUp();
        wakeQuery.Clear();
    }

    public Vector3 CenterOfMass(Rigidbody rb)
    {
        Refresh(rb);
        return rb.Transform.TransformPoint(rb.State.LocalCenter);
    }

    public Vector3 ApplyInertia(Rigidbody rb, Vector3 v)
    {
        Refresh(rb);
        var inv = rb.State.InverseInertia;
        var q = rb.Transform.Rotation;
        var local = Vector3.Transform(v, Quaternion.Conjugate(q));
        return Vector3.Transform(local / inv, q);
    }

    public Vector3 ApplyInverseInertia(Rigidbody rb, Vector3 v)
    {
        Refresh(rb);
        return InverseInertia(rb, rb.Transform.Rotation, v);
    }

    private static Vector3 InverseInertia(Rigidbody rb, Quaternion q, Vector3 v)
    {
        var local = Vector3.Transform(v, Quaternion.Conjugate(q));
        return Vector3.Transform(local * rb.State.InverseInertia, q);
    }

    private static bool Simulated([NotNullWhen(true)] Rigidbody? rb) => rb != null && rb.InSimulation && !rb.IsKinematic;

    public void Step(float dt)
    {
        step++;
        writingPoses = true;
        try
        {
            Prepare(dt);
            Collide(dt);
            Solve();
            FindImpacts();
            Integrate(dt);
            // the pooled contacts must not keep bodies of a finished scene alive
            foreach (var c in contacts)
            {
                c.A = null!;
                c.B = null;
            }
        }
        finally
        {
            writingPoses = false;
        }
        foreach (var rb in toWake)
            rb.WakeUp();
        toWake.Clear();
    }

    /// <summary>Applies moves asked for by code, works out how fast kinematic bodies were carried, and adds the forces.</summary>
    private void Prepare(float dt)
    {
        awake.Clear();
        foreach (var rb in bodies)
        {
            Refresh(rb);
            var t = rb.Transform;
            foreach (var c in rb.State.Colliders)
                c.SweptFrom = null;
            if (rb.TargetPosition.HasValue)
                t.Position = rb.TargetPosition.Value;
            if (rb.TargetRotation.HasValue)
                t.Rotation = rb.TargetRotation.Value;
            rb.TargetPosition = null;
            rb.TargetRotation = null;

            var s = rb.State;
            var pos = t.Position;
            var rot = t.Rotation;
            if (rb.IsKinematic)
            {
                s.CarriedVelocity = s.HasLastPose ? (pos - s.LastPosition) / dt : Vector3.Zero;
                s.CarriedAngular = s.HasLastPose ? AngularBetween(s.LastRotation, rot, dt) : Vector3.Zero;
            }
            s.LastPosition = pos;
            s.LastRotation = rot;
            s.HasLastPose = true;
            if (rb.IsKinematic || rb.IsSleeping)
                continue;

            var inv = 1f / rb.Mass;
            s.StartSpeed = rb.Velocity.Length();
            var v = rb.Velocity + (rb.Force * inv + (rb.UseGravity ? physics.Gravity : Vector3.Zero)) * dt;
            var w = rb.AngularVelocity + InverseInertia(rb, rot, rb.Torque) * dt;
            v /= 1f + dt * MathF.Max(rb.Drag, 0f);
            w /= 1f + dt * MathF.Max(rb.AngularDrag, 0f);
            rb.Force = rb.Torque = Vector3.Zero;
            rb.SetVelocities(v, w);
            s.Center = t.TransformPoint(s.LocalCenter);
            s.AxisX = Vector3.Transform(Vector3.UnitX, rot);
            s.AxisY = Vector3.Transform(Vector3.UnitY, rot);
            s.AxisZ = Vector3.Transform(Vector3.UnitZ, rot);
            s.InverseMass = inv;
            s.Index = awake.Count;
            awake.Add(rb);
            s.Impact = null;
            if (rb.ContinuousCollision)
                ArriveAtWall(rb, dt);
        }
    }

    private static Vector3 AngularBetween(Quaternion from, Quaternion to, float dt)
    {
        var dq = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (dq.W < 0f)
            dq = -dq;
        var sin = MathF.Sqrt(dq.X * dq.X + dq.Y * dq.Y + dq.Z * dq.Z);
        if (sin < 1e-7f)
            return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sin, dq.W);
        return new Vector3(dq.X, dq.Y, dq.Z) / sin * (angle / dt);
    }

    private void Collide(float dt)
    {
        contacts.Clear();
        groups.Clear();
        foreach (var rb in awake)
        {
            var s = rb.State;
            s.TouchingNow.Clear();
            foreach (var ca in s.Colliders)
            {
                if (ca.IsTrigger || !ca.Registered)
                    continue;
                ref readonly var sa = ref ca.Shape;
                var extent = (sa.Bounds.Max - sa.Bounds.Min).Length() * 0.5f;
                var margin = rb.Velocity.Length() * dt + rb.AngularVelocity.Length() * extent * dt + 0.02f;
                candidates.Clear();
                physics.Candidates(sa.Bounds.Expand(margin), candidates, PhysicsWorld.Solids | PhysicsWorld.Moving);
                foreach (var cb in candidates)
                {
                    if (cb == ca || cb.IsTrigger || cb.Body == rb || physics.Ignores(ca, cb))
                        continue;
                    var other = cb.Body;
                    var awakeOther = Simulated(other) && !other.IsSleeping ? other : null;
                    // a pair of moving bodies is handled once, from the body that came first
                    if (awakeOther != null && awakeOther.State.Index < s.Index)
                        continue;
                    points.Clear();
                    ContactGenerator.Generate(sa, cb.Shape, margin, points);
                    if (points.Count == 0)
                        continue;
                    AddContacts(rb, ca, cb, awakeOther, dt);
                }
            }
        }
    }

    private void AddContacts(Rigidbody a, Collider ca, Collider cb, Rigidbody? b, float dt)
    {
        var carried = Vector3.Zero;
        var carriedSpin = Vector3.Zero;
        var centerB = Vector3.Zero;
        if (b == null)
        {
            if (cb.Body is { } kb && kb.InSimulation && (kb.IsKinematic || kb.IsSleeping))
            {
                if (kb.IsKinematic)
                {
                    carried = kb.State.CarriedVelocity;
                    carriedSpin = kb.State.CarriedAngular;
                    centerB = kb.Transform.Position;
                }
                else if (a.State.StartSpeed > SleepSpeed)
                {
                    toWake.Add(kb);
                }
            }
            else if (cb is CharacterController cc)
            {
                carried = cc.Velocity;
            }
        }
        groups.Add(new PairGroup(a, b, ca, cb, contacts.Count, points.Count));
        foreach (var p in points)
        {
            // contacts are reused from step to step; a busy room makes hundreds each step
            if (pool.Count <= contacts.Count)
                pool.Add(new SolverContact());
            var c = pool[contacts.Count];
            c.A = a;
            c.B = b;
            c.CarriedB = carried;
            c.CarriedSpinB = carriedSpin;
            c.CenterB = centerB;
            c.Point = p.Point;
            c.Normal = p.Normal;
            c.Separation = p.Separation;
            c.RA = p.Point - a.State.Center;
            c.RB = p.Point - (b != null ? b.State.Center : centerB);
            c.Jn = c.Jt1 = c.Jt2 = 0f;
            c.InvMassB = 0f;
            c.AngBN = c.AngBT1 = c.AngBT2 = Vector3.Zero;
            Prepare(c, dt);
            contacts.Add(c);
        }
    }

    /// <summary>
    /// A pair touches when a point is closer than a hair, or when the solver had to stop a point that was still
    /// apart: the body lands this step. An impact is a touching pair that did not touch the step before; its
    /// relative velocity is the one before the solver took it away, so a dropped item reports how hard it fell.
    /// </summary>
    private void FindImpacts()
    {
        foreach (var g in groups)
        {
            var touched = false;
            var deepest = contacts[g.First];
            for (var i = g.First; i < g.First + g.Count; i++)
            {
                var c = contacts[i];
                if (c.Separation <= TouchDistance || c.Jn > 1e-7f)
                    touched = true;
                if (c.Separation < deepest.Separation)
                    deepest = c;
            }
            if (!touched)
                continue;
            var key = PhysicsWorld.PairKey(g.CA, g.CB);
            g.A.State.TouchingNow.Add(key);
            g.B?.State.TouchingNow.Add(key);
            var isNew = !touching.TryGetValue(key, out var last) || last < step - 1;
            touching[key] = step;
            if (isNew)
                events.Add(new CollisionEvent(g.CA, g.CB, deepest.Point, deepest.Normal, deepest.Approach));
        }
        groups.Clear();
    }

    private static void Prepare(SolverContact c, float dt)
    {
        var n = c.Normal;
        c.T1 = MathF.Abs(n.X) > 0.57f ? Vector3.Normalize(new Vector3(n.Y, -n.X, 0f)) : Vector3.Normalize(new Vector3(0f, n.Z, -n.Y));
        c.T2 = Vector3.Cross(n, c.T1);
        var sa = c.A.State;
        c.InvMassA = sa.InverseMass;
        c.AngAN = Spin(sa, Vector3.Cross(c.RA, n));
        c.AngAT1 = Spin(sa, Vector3.Cross(c.RA, c.T1));
        c.AngAT2 = Spin(sa, Vector3.Cross(c.RA, c.T2));
        if (c.B != null)
        {
            var sb = c.B.State;
            c.InvMassB = sb.InverseMass;
            c.AngBN = Spin(sb, Vector3.Cross(c.RB, n));
            c.AngBT1 = Spin(sb, Vector3.Cross(c.RB, c.T1));
            c.AngBT2 = Spin(sb, Vector3.Cross(c.RB, c.T2));
        }
        c.NormalMass = 1f / EffectiveMass(c, n, c.AngAN, c.AngBN);
        c.T1Mass = 1f / EffectiveMass(c, c.T1, c.AngAT1, c.AngBT1);
        c.T2Mass = 1f / EffectiveMass(c, c.T2, c.AngAT2, c.AngBT2);
        c.Approach = Relative(c, c.A.Velocity, c.A.AngularVelocity, c.B?.Velocity ?? Vector3.Zero, c.B?.AngularVelocity ?? Vector3.Zero);
        var vn = Vector3.Dot(c.Approach, n);
        if (c.Separation > 0f)
            c.Target = -c.Separation / dt;
        else
            c.Target = MathF.Max(PushBack * MathF.Max(-c.Separation - Slop, 0f) / dt, vn < -BounceSpeed ? -Restitution * vn : 0f);
    }

    /// <summary>The body's inverse inertia in world space applied to a vector, from its axes this step.</summary>
    private static Vector3 Spin(BodyState s, Vector3 v)
    {
        var inv = s.InverseInertia;
        return s.AxisX * (inv.X * Vector3.Dot(s.AxisX, v)) + s.AxisY * (inv.Y * Vector3.Dot(s.AxisY, v)) +
               s.AxisZ * (inv.Z * Vector3.Dot(s.AxisZ, v));
    }

    private static float EffectiveMass(SolverContact c, Vector3 dir, Vector3 angA, Vector3 angB)
    {
        var k = c.InvMassA + Vector3.Dot(Vector3.Cross(angA, c.RA), dir);
        if (c.B != null)
            k += c.InvMassB + Vector3.Dot(Vector3.Cross(angB, c.RB), dir);
        return MathF.Max(k, 1e-9f);
    }

    private static Vector3 Relative(SolverContact c, Vector3 va, Vector3 wa, Vector3 vb, Vector3 wb)
    {
        var a = va + Vector3.Cross(wa, c.RA);
        var b = c.B != null ? vb + Vector3.Cross(wb, c.RB) : c.CarriedB + Vector3.Cross(c.CarriedSpinB, c.RB);
        return a - b;
    }

    private void Solve()
    {
        foreach (var rb in awake)
        {
            rb.State.V = rb.Velocity;
            rb.State.W = rb.AngularVelocity;
        }
        for (var iter = 0; iter < Iterations; iter++)
        {
            // every other pass runs backward, so no contact always has the first say (a flat landing stays flat)
            var backward = (iter & 1) == 1;
            for (var k = 0; k < contacts.Count; k++)
            {
                var c = contacts[backward ? contacts.Count - 1 - k : k];
                var sa = c.A.State;
                var sb = c.B?.State;
                var rel = Relative(c, sa.V, sa.W, sb?.V ?? Vector3.Zero, sb?.W ?? Vector3.Zero);
                var jn = c.NormalMass * (c.Target - Vector3.Dot(rel, c.Normal));
                var acc = MathF.Max(c.Jn + jn, 0f);
                jn = acc - c.Jn;
                c.Jn = acc;
                if (jn != 0f)
                    Push(c, sa, sb, c.Normal, c.AngAN, c.AngBN, jn);

                // friction only where the contact pushes
                var limit = Friction * c.Jn;
                rel = Relative(c, sa.V, sa.W, sb?.V ?? Vector3.Zero, sb?.W ?? Vector3.Zero);
                var j1 = -c.T1Mass * Vector3.Dot(rel, c.T1);
                var acc1 = Math.Clamp(c.Jt1 + j1, -limit, limit);
                j1 = acc1 - c.Jt1;
                c.Jt1 = acc1;
                if (j1 != 0f)
                    Push(c, sa, sb, c.T1, c.AngAT1, c.AngBT1, j1);
                var j2 = -c.T2Mass * Vector3.Dot(rel, c.T2);
                var acc2 = Math.Clamp(c.Jt2 + j2, -limit, limit);
                j2 = acc2 - c.Jt2;
                c.Jt2 = acc2;
                if (j2 != 0f)
                    Push(c, sa, sb, c.T2, c.AngAT2, c.AngBT2, j2);
            }
        }
        foreach (var rb in awake)
            rb.SetVelocities(rb.State.V, rb.State.W);
    }

    private static void Push(SolverContact c, BodyState sa, BodyState? sb, Vector3 dir, Vector3 angA, Vector3 angB, float j)
    {
        sa.V += dir * (j * c.InvMassA);
        sa.W += angA * j;
        if (sb == null)
            return;
        sb.V -= dir * (j * c.InvMassB);
        sb.W -= angB * j;
    }

    private void Integrate(float dt)
    {
        foreach (var rb in awake)
        {
            var s = rb.State;
            var t = rb.Transform;
            var v = rb.Velocity;
            var w = rb.AngularVelocity;
            // touching something: rolling dies down, so balls and bottles come to rest
            if (s.TouchingNow.Count > 0)
                w /= 1f + dt * 2f;
            var travel = v;
            if (rb.ContinuousCollision)
            {
                travel = Sweep(rb, ref v, dt);
                if (s.Impact is { } impact)
                {
                    // it reaches the wall this step: what still pushes into it is gone afterwards
                    var pushing = Vector3.Dot(v, impact);
                    if (pushing < 0f)
                        v -= impact * pushing;
                }
            }
            rb.SetVelocities(v, w);

            var oldCenter = s.Center;
            var offset = t.Position - oldCenter;
            var angle = w.Length() * dt;
            var dq = angle > 1e-9f ? Quaternion.CreateFromAxisAngle(w / w.Length(), angle) : Quaternion.Identity;
            var newCenter = oldCenter + travel * dt;
            t.Rotation = Quaternion.Normalize(dq * t.Rotation);
            t.Position = newCenter + Vector3.Transform(offset, dq);
            s.LastPosition = t.Position;
            s.LastRotation = t.Rotation;

            s.Touching.Clear();
            s.Touching.AddRange(s.TouchingNow);
            if (v.Length() < SleepSpeed && w.Length() < SleepSpin)
            {
                rb.StillSeconds += dt;
                if (rb.StillSeconds >= SleepSeconds)
                    rb.Sleep();
            }
            else
            {
                rb.StillSeconds = 0f;
            }
        }
        // sleeping bodies keep their contacts, so waking up on the same floor is no new impact
        anySleeping = false;
        foreach (var rb in bodies)
        {
            if (!rb.IsSleeping || rb.IsKinematic)
                continue;
            anySleeping = true;
            foreach (var key in rb.State.Touching)
                touching[key] = step;
        }
        if (step % 100 == 0)
        {
            stale.Clear();
            foreach (var (key, seen) in touching)
                if (seen < step - 2)
                    stale.Add(key);
            foreach (var key in stale)
                touching.Remove(key);
        }
    }

    /// <summary>
    /// A fast swept body that would reach a wall this step arrives at it instead of being stopped by contact
    /// impulses (which would spin a thin dart off the wall): its speed into the wall is cut to what brings it there.
    /// </summary>
    private void ArriveAtWall(Rigidbody rb, float dt)
    {
        var v = rb.Velocity;
        if (!FirstHit(rb, v * dt, out var fraction, out var normal))
            return;
        var into = Vector3.Dot(v, normal);
        if (into >= 0f)
            return;
        rb.State.Impact = normal;
        rb.SetVelocities(v - normal * (into * (1f - fraction)), rb.AngularVelocity);
    }

    private bool FirstHit(Rigidbody rb, Vector3 motion, out float fraction, out Vector3 normal)
    {
        fraction = 1f;
        normal = Vector3.Zero;
        if (motion.LengthSquared() < 1e-10f)
            return false;
        foreach (var c in rb.State.Colliders)
        {
            if (!c.Registered || c.IsTrigger)
                continue;
            ref readonly var s = ref c.Shape;
            SweepCore(s, out var a, out var b, out var radius);
            candidates.Clear();
            physics.Candidates(new Bounds(Vector3.Min(s.Bounds.Min, s.Bounds.Min + motion), Vector3.Max(s.Bounds.Max, s.Bounds.Max + motion)), candidates,
                PhysicsWorld.Solids | PhysicsWorld.Moving);
            foreach (var o in candidates)
            {
                if (o == c || o.IsTrigger || o.Body == rb || physics.Ignores(c, o))
                    continue;
                if (Geometry.Sweep(a, b, radius, motion, o.Shape, 0f, true, out var f, out var n, out _) && f < fraction)
                {
                    fraction = f;
                    normal = n;
                }
            }
        }
        return fraction < 1f;
    }

    /// <summary>A rounded segment standing in for the shape in sweeps: a box becomes a capsule along its longest axis.</summary>
    private static void SweepCore(in WorldShape s, out Vector3 a, out Vector3 b, out float radius)
    {
        if (s.Kind == ShapeKind.Round)
        {
            a = s.P0;
            b = s.P1;
            radius = MathF.Max(s.Radius, 0.005f);
            return;
        }
        var e = s.HalfExtents;
        var axis = e.X >= e.Y && e.X >= e.Z ? s.AxisX : e.Y >= e.Z ? s.AxisY : s.AxisZ;
        var longest = MathF.Max(e.X, MathF.Max(e.Y, e.Z));
        radius = MathF.Max(MathF.Min(e.X, MathF.Min(e.Y, e.Z)), 0.005f);
        var half = axis * MathF.Max(longest - radius, 0f);
        a = s.Center - half;
        b = s.Center + half;
    }

    /// <summary>
    /// A swept test of the body's colliders along this step's motion, behind the contacts: a dart that would still
    /// pass a wall stops at it, keeping only its motion along the wall. Returns the velocity to travel this step
    /// with; <paramref name="v"/> becomes the velocity after it.
    /// </summary>
    private Vector3 Sweep(Rigidbody rb, ref Vector3 v, float dt)
    {
        foreach (var c in rb.State.Colliders)
        {
            if (!c.Registered)
                continue;
            SweepCore(c.Shape, out _, out _, out var radius);
            c.SweptFrom = c.Shape.Center;
            c.SweptRadius = radius;
        }
        if (!FirstHit(rb, v * dt, out var best, out var normal))
            return v;
        // stop at the wall this step; the part of the motion along the wall goes on, and so does the body after
        var into = Vector3.Dot(v, normal);
        var along = into < 0f ? v - normal * into : v;
        var travel = v * best + along * (1f - best);
        v = along;
        return travel;
    }

    public void DispatchCollisions()
    {
        if (events.Count == 0)
            return;
        // a callback may add events of its own: they wait for the next step's dispatch
        dispatching.Clear();
        dispatching.AddRange(events);
        events.Clear();
        foreach (var e in dispatching)
        {
            if (!e.Self.Registered || !e.Other.Registered)
                continue;
            Send(e.Self, new Collision { Collider = e.Other, Point = e.Point, Normal = e.Normal, RelativeVelocity = e.Relative });
            Send(e.Other, new Collision { Collider = e.Self, Point = e.Point, Normal = -e.Normal, RelativeVelocity = -e.Relative });
        }
    }

    /// <summary>To the collider's object, and to its rigid body's object when that is another one.</summary>
    private void Send(Collider self, Collision collision)
    {
        SendTo(self.GameObject, collision);
        var rbObject = self.Body?.GameObject;
        if (rbObject != null && rbObject != self.GameObject)
            SendTo(rbObject, collision);
    }

    private void SendTo(GameObject go, Collision collision)
    {
        if (go.IsDestroyed)
            return;
        var lifecycle = physics.World.Lifecycle;
        // a callback may add or remove components; walk a copy
        receivers.Clear();
        go.Components.AddTo(receivers);
        foreach (var comp in receivers)
            if (comp.EnabledCalled && !comp.IsDestroyed)
                lifecycle.Safe(comp, "collision enter", collision, static (c, h) => c.OnCollisionEnter(h));
    }

    /// <summary>Recomputes which colliders make up the body, and its centre of mass and inertia from them.</summary>
    private void Refresh(Rigidbody rb)
    {
        var s = rb.State;
        if (!s.CollidersDirty)
            return;
        physics.Sync();
        s.CollidersDirty = false;
        s.Colliders.Clear();
        // a body switched on again (a sound object, a knocked-out enemy) is looked at anew: into kept lists
        rb.GameObject.GetComponentsInChildren(childColliders);
        foreach (var c in childColliders)
            if (c.Registered && c.AttachedRigidbody == rb)
                s.Colliders.Add(c);
        childColliders.Clear();

        var t = rb.Transform;
        var q = t.Rotation;
        var ax = Vector3.Transform(Vector3.UnitX, q);
        var ay = Vector3.Transform(Vector3.UnitY, q);
        var az = Vector3.Transform(Vector3.UnitZ, q);
        var parts = massParts;
        parts.Clear();
        var total = 0f;
        foreach (var c in s.Colliders)
        {
            if (c.IsTrigger)
                continue;
            ref readonly var sh = ref c.Shape;
            Vector3 size;
            float volume;
            if (sh.Kind == ShapeKind.Box)
            {
                var e = sh.HalfExtents;
                size = 2f * new Vector3(
                    Project(ax, sh, e), Project(ay, sh, e), Project(az, sh, e));
                volume = 8f * e.X * e.Y * e.Z;
            }
            else
            {
                var axis = sh.P1 - sh.P0;
                size = 2f * new Vector3(sh.Radius) + new Vector3(MathF.Abs(Vector3.Dot(axis, ax)), MathF.Abs(Vector3.Dot(axis, ay)), MathF.Abs(Vector3.Dot(axis, az)));
                volume = MathF.PI * sh.Radius * sh.Radius * (axis.Length() + 4f / 3f * sh.Radius);
            }
            volume = MathF.Max(volume, 1e-6f);
            parts.Add((sh.Center, size, volume));
            total += volume;
        }
        if (parts.Count == 0)
        {
            s.LocalCenter = Vector3.Zero;
            s.InverseInertia = new Vector3(1f / (0.1f * rb.Mass));
            return;
        }
        var com = Vector3.Zero;
        foreach (var p in parts)
            com += p.Center * (p.Volume / total);
        var inertia = Vector3.Zero;
        foreach (var p in parts)
        {
            var m = rb.Mass * p.Volume / total;
            var d = p.Center - com;
            var dl = new Vector3(Vector3.Dot(d, ax), Vector3.Dot(d, ay), Vector3.Dot(d, az));
            var sz = p.Size * p.Size;
            inertia += m / 12f * new Vector3(sz.Y + sz.Z, sz.X + sz.Z, sz.X + sz.Y);
            inertia += m * new Vector3(dl.Y * dl.Y + dl.Z * dl.Z, dl.X * dl.X + dl.Z * dl.Z, dl.X * dl.X + dl.Y * dl.Y);
        }
        var floor = 1e-4f * rb.Mass;
        s.InverseInertia = new Vector3(1f / MathF.Max(inertia.X, floor), 1f / MathF.Max(inertia.Y, floor), 1f / MathF.Max(inertia.Z, floor));
        s.LocalCenter = t.InverseTransformPoint(com);
    }

    private static float Project(Vector3 axis, in WorldShape box, Vector3 e) =>
        MathF.Abs(Vector3.Dot(axis, box.AxisX)) * e.X + MathF.Abs(Vector3.Dot(axis, box.AxisY)) * e.Y + MathF.Abs(Vector3.Dot(axis, box.AxisZ)) * e.Z;
}
