/*
 * Resolves one requested displacement of an upright capsule against nearby colliders and returns a
 * position, contact flags and a grounded state, without writing the transform itself. Move caches
 * the capsule, gathers candidates and pushes out of overlaps; then Try runs the passes through
 * Slide, which finds each obstacle with SweepAll. The capsule, skin and candidate fields are set
 * anew per move and shared by the helpers, so these rely on that set-up. Contacts stay behind for
 * ReportContacts, which the controller calls once it has stored the new position.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Physics;

/// <summary>
/// The moves of one character body. A move is three passes: up (a jump, or the lift of a step), sideways
/// with sliding, and down (gravity, and back down from the lift). Surfaces steeper than the slope limit
/// count as walls while walking, so they cannot be climbed, but the body slides down them when it falls.
/// A step is tried only when the plain move was blocked sideways, and kept only if it got further and
/// landed on walkable ground no higher than the step height.
/// </summary>
internal sealed class CharacterMotor
{
    private const int SlideIterations = 5;

    private readonly CharacterController cc;
    private readonly List<Collider> candidates = new();
    /// <summary>
    /// Contacts of the attempt that was kept. The three lists trade places instead of being copied,
    /// so they are not readonly.
    /// </summary>
    private List<Contact> contacts = new();
    private List<Contact> trial = new();
    private List<Contact> sent = new();
    private readonly List<Component> receivers = new();
    /// <summary>
    /// Segment ends relative to the object's position, so adding a trial position places the
    /// capsule there.
    /// </summary>
    private Vector3 p0, p1;
    private float r;
    private float skin;

    public CharacterMotor(CharacterController cc) => this.cc = cc;

    private readonly record struct Contact(Collider Collider, Vector3 Point, Vector3 Normal);

    internal readonly record struct MoveResult(Vector3 Position, CollisionFlags Flags, bool Grounded);

    private enum Pass
    {
        Side,
        Down,
    }

    private struct Attempt
    {
        public Vector3 Position;
        public CollisionFlags Flags;
        public bool SideBlocked;
        public bool Landed;
    }

    public MoveResult Move(Vector3 start, Vector3 motion, bool wasGrounded)
    {
        cc.GetLocalCapsule(out p0, out p1, out r);
        skin = Math.Clamp(cc.SkinWidth, 1e-3f, r * 0.5f);
        // Has to come before Depenetrate, which reads the candidates just as the sweeps do.
        Gather(start, motion);
        var pos = Depenetrate(start);

        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var up = MathF.Max(motion.Y, 0f);
        var down = MathF.Max(-motion.Y, 0f);

        contacts.Clear();
        var result = Try(pos, horizontal, up, down, 0f, contacts);
        // The second attempt starts again from the same position, so nothing of the plain one
        // carries over. It needs ground before the move, which keeps a body in the air from
        // climbing steps.
        if (wasGrounded && cc.StepOffset > 0f && horizontal.LengthSquared() > 1e-12f && result.SideBlocked)
        {
            trial.Clear();
            var stepped = Try(pos, horizontal, up, down, cc.StepOffset, trial);
            if (StepIsBetter(stepped, result, pos, horizontal))
            {
                // The lists swap with the result, so the contacts reported later belong to the
                // attempt that was kept.
                result = stepped;
                (contacts, trial) = (trial, contacts);
            }
        }

        var grounded = (result.Flags & CollisionFlags.Below) != 0;
        // An upward move is not probed; otherwise a slow jump still within reach of the floor
        // would count as grounded.
        if (!grounded && motion.Y <= 0f)
            grounded = Probe(result.Position);
        candidates.Clear();
        return new MoveResult(result.Position, result.Flags, grounded);
    }

    /// <summary>Calls the contact callback on the body's object once per collider touched in the last move.</summary>
    public void ReportContacts(Vector3 motion)
    {
        if (contacts.Count == 0)
            return;
        var go = cc.GameObject;
        var len = motion.Length();
        var dir = len > 1e-9f ? motion / len : Vector3.Zero;
        // the callbacks may move the body again, which fills the contact list anew: report from the other list
        (sent, contacts) = (contacts, sent);
        contacts.Clear();
        receivers.Clear();
        go.Components.AddTo(receivers);
        var comps = receivers;
        for (var i = 0; i < sent.Count; i++)
        {
            var seen = false;
            // The first contact of a collider wins: with A, B, A the third is skipped and A
            // reports its earlier point and normal. The destroyed check is made here because an
            // earlier callback may have destroyed the collider.
            for (var j = 0; j < i; j++)
                seen |= sent[j].Collider == sent[i].Collider;
            if (seen || sent[i].Collider.IsDestroyed)
                continue;
            var hit = new ControllerColliderHit
            {
                Controller = cc,
                Collider = sent[i].Collider,
                Point = sent[i].Point,
                Normal = sent[i].Normal,
                MoveDirection = dir,
                MoveLength = len,
            };
            foreach (var comp in comps)
                if (comp.EnabledCalled && !comp.IsDestroyed)
                    go.World.Lifecycle.Safe(comp, "controller hit", hit, static (c, h) => c.OnControllerColliderHit(h));
        }
    }

    private bool StepIsBetter(in Attempt stepped, in Attempt plain, Vector3 start, Vector3 horizontal)
    {
        // The rise is measured between body positions, with two skins of tolerance: offset 0.3 and
        // skin 0.02 allow 0.34.
        if (!stepped.Landed || stepped.Position.Y - start.Y > cc.StepOffset + skin * 2f)
            return false;
        // The caller has already ruled out a near-zero horizontal motion, so this cannot divide by
        // zero.
        var dir = Vector3.Normalize(horizontal);
        // Progress counts only along the requested direction, so sliding sideways along a wall
        // earns nothing. A tie goes to the plain move.
        var gotStep = Vector3.Dot(stepped.Position - start, dir);
        var gotPlain = Vector3.Dot(plain.Position - start, dir);
        return gotStep > gotPlain + 1e-4f;
    }

    /// <summary>True when the point lies on a walkable face of a box (its edges touch the rounded foot at an angle).</summary>
    private bool WalkableSurface(Collider c, Vector3 point, Vector3 n)
    {
        ref readonly var s = ref c.Shape;
        if (s.Kind != ShapeKind.Box)
            return false;
        var l = s.ToLocal(point);
        var e = s.HalfExtents;
        for (var i = 0; i < 3; i++)
        {
            // A coordinate within 0.001 of the half extent puts the point on that face. A point on
            // an edge passes for two axes and one on a corner for three, so each of those faces
            // gets its test.
            if (MathF.Abs(l[i]) < e[i] - 1e-3f)
                continue;
            var local = Vector3.Zero;
            local[i] = MathF.Sign(l[i]);
            var face = s.ToWorldDirection(local);
            if (cc.IsGroundNormal(face) && Vector3.Dot(face, n) > 0f)
                return true;
        }
        return false;
    }

    private Attempt Try(Vector3 pos, Vector3 horizontal, float up, float down, float stepRaise, List<Contact> into)
    {
        var a = new Attempt { Position = pos };
        // Height of the capsule's lowest point before any lift; step heights are measured from
        // here.
        var footY = pos.Y + p0.Y - r;
        var lift = up + stepRaise;
        var raised = 0f;
        if (lift > 0f)
        {
            var motion = new Vector3(0f, lift, 0f);
            if (SweepAll(pos, motion, out var f, out var n, out var point, out var col))
            {
                // A ceiling that merely shortens the lift of a step is neither flagged nor
                // reported, since the caller asked for no upward motion.
                if (up > 0f)
                {
                    a.Flags |= CollisionFlags.Above;
                    into.Add(new Contact(col, point, n));
                }
            }
            else
            {
                f = 1f;
            }
            raised = lift * f;
            pos.Y += raised;
        }
        // Only the step's share of the lift is given back on the way down. With up 0.1 and a raise
        // of 0.3 stopped at 0.25, the share is 0.15 and the jump keeps its 0.1.
        var stepPart = MathF.Max(0f, raised - up);
        pos = Slide(pos, horizontal, Pass.Side, footY, stepRaise > 0f, ref a, into);
        pos = Slide(pos, new Vector3(0f, -(stepPart + down), 0f), Pass.Down, footY, stepRaise > 0f, ref a, into);
        a.Position = pos;
        return a;
    }

    private Vector3 Slide(Vector3 pos, Vector3 motion, Pass pass, float footY, bool stepping, ref Attempt a, List<Contact> into)
    {
        // Each iteration adds at most one plane, so this size cannot overflow.
        Span<Vector3> planes = stackalloc Vector3[SlideIterations];
        var planeCount = 0;
        var remaining = motion;
        for (var iter = 0; iter < SlideIterations; iter++)
        {
            if (remaining.LengthSquared() < 1e-12f)
                break;
            if (!SweepAll(pos, remaining, out var f, out var n, out var point, out var col))
            {
                pos += remaining;
                break;
            }
            pos += remaining * f;
            into.Add(new Contact(col, point, n));
            a.Flags |= Classify(point, pos);
            var rest = remaining * (1f - f);
            var walkable = cc.IsGroundNormal(n);
            var blocking = n;
            if (pass == Pass.Down)
            {
                // resting on an edge of a floor or step counts as landing on that floor
                if ((walkable || WalkableSurface(col, point, n)) && (!stepping || point.Y - footY <= cc.StepOffset + skin))
                {
                    a.Landed = true;
                    break;
                }
            }
            else if (!walkable || (stepping && point.Y - footY > cc.StepOffset + skin))
            {
                // a wall, a too steep slope or an edge above the step height: block without lifting
                var flat = Flat(n);
                // A nearly vertical normal has no usable horizontal part, so it is kept as it is.
                if (flat.LengthSquared() > 1e-8f)
                    blocking = Vector3.Normalize(flat);
                // This is what makes Move try a step.
                a.SideBlocked = true;
            }
            var into1 = Vector3.Dot(rest, blocking);
            // Removes only the part that runs into the surface. On a walkable slope with normal
            // (-0.6, 0.8, 0), a rest of (1, 0, 0) becomes (0.64, 0.48, 0), which carries the body
            // uphill.
            if (into1 < 0f)
                rest -= blocking * into1;
            for (var k = 0; k < planeCount; k++)
            {
                if (Vector3.Dot(rest, planes[k]) >= -1e-6f)
                    continue;
                // caught between two surfaces: follow their crease, or stop in a corner
                var crease = Vector3.Cross(planes[k], blocking);
                var len = crease.Length();
                // Projects onto the crease; nearly parallel planes have none, so motion stops. It
                // also stops if the crease leads into another earlier plane.
                rest = len < 1e-6f ? Vector3.Zero : crease / len * Vector3.Dot(rest, crease / len);
                for (var q = 0; q < planeCount; q++)
                    if (Vector3.Dot(rest, planes[q]) < -1e-6f)
                        rest = Vector3.Zero;
                break;
            }
            planes[planeCount++] = blocking;
            remaining = rest;
        }
        return pos;
    }

    /// <summary>
    /// Goes by the height of the point against the cap centres, not by the normal. With centres at
    /// -0.5 and 0.5, a point at -0.9 is below, 0 is a side and 0.7 is above.
    /// </summary>
    private CollisionFlags Classify(Vector3 point, Vector3 pos)
    {
        if (point.Y < pos.Y + p0.Y - 1e-4f)
            return CollisionFlags.Below;
        if (point.Y > pos.Y + p1.Y + 1e-4f)
            return CollisionFlags.Above;
        return CollisionFlags.Sides;
    }

    /// <summary>Ground within the skin below the body counts as touching, even after a move with no downward part.</summary>
    private bool Probe(Vector3 pos)
    {
        if (!SweepAll(pos, new Vector3(0f, -2f * skin, 0f), out _, out var n, out var point, out _))
            return false;
        return point.Y < pos.Y + p0.Y && n.Y > 0f;
    }

    private void Gather(Vector3 start, Vector3 motion)
    {
        candidates.Clear();
        var a = start + p0;
        var b = start + p1;
        // Widened by the step height because a step attempt sweeps from a raised position.
        var reach = r + skin * 2f + MathF.Max(cc.StepOffset, 0f) + 0.05f;
        var lo = Vector3.Min(Vector3.Min(a, b), Vector3.Min(a + motion, b + motion)) - new Vector3(reach);
        var hi = Vector3.Max(Vector3.Max(a, b), Vector3.Max(a + motion, b + motion)) + new Vector3(reach);
        var physics = cc.World.Physics;
        physics.Candidates(new Bounds(lo, hi), candidates, PhysicsWorld.Solids | PhysicsWorld.Moving);
        var self = cc.Transform;
        // Runs backwards so that removal does not shift entries still to be visited.
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            var c = candidates[i];
            if (c == cc || c.IsTrigger || c.Transform.IsChildOf(self) || physics.Ignores(cc, c))
                candidates.RemoveAt(i);
        }
    }

    private Vector3 Depenetrate(Vector3 pos)
    {
        // Leaving one collider can push the body into another, so up to four rounds run, each push
        // starting from the position already corrected.
        for (var iter = 0; iter < 4; iter++)
        {
            var pushed = false;
            foreach (var c in candidates)
            {
                ref readonly var s = ref c.Shape;
                var gap = Geometry.RoundGap(pos + p0, pos + p1, r, s, out var n, out _);
                if (gap >= -1e-4f)
                    continue;
                // A gap of -0.05 moves the body 0.0501 along the normal, just clear of the
                // surface.
                pos += n * (-gap + 1e-4f);
                pushed = true;
            }
            if (!pushed)
                break;
        }
        return pos;
    }

    private bool SweepAll(Vector3 pos, Vector3 motion, out float fraction, out Vector3 normal, out Vector3 point, [NotNullWhen(true)] out Collider? hit)
    {
        fraction = 1f;
        normal = default;
        point = default;
        hit = null;
        var a = pos + p0;
        var b = pos + p1;
        var ext = new Vector3(r + skin);
        var lo = Vector3.Min(Vector3.Min(a, b), Vector3.Min(a + motion, b + motion)) - ext;
        var hi = Vector3.Max(Vector3.Max(a, b), Vector3.Max(a + motion, b + motion)) + ext;
        var swept = new Bounds(lo, hi);
        foreach (var c in candidates)
        {
            ref readonly var s = ref c.Shape;
            // A cheap box test spares distant candidates the exact sweep.
            if (!swept.Intersects(s.Bounds))
                continue;
            // Keeps the earliest hit; on a tie the first one found stays. The null test lets a
            // first hit at fraction 1 count too.
            if (!Geometry.Sweep(a, b, r, motion, s, skin, false, out var f, out var n, out var p) || f >= fraction && hit != null)
                continue;
            fraction = f;
            normal = n;
            point = p;
            hit = c;
        }
        return hit != null;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
