/*
 * Keeps a set of named clip states and turns them into poses on the owner's transforms. Play,
 * CrossFade and Stop only change flags, times, weights and fade rates; nothing reaches an object
 * until Advance runs, which AnimationSystem calls for the component. Advance steps each enabled
 * state's time, firing the events it crosses, and moves its fade weight; Pose then samples the
 * tracks, sums them by weight per target and property, and Apply writes the result. Finished and
 * faded-out states are stopped only after that, so their last pose still lands.
 */
using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.Animation;

/// <summary>
/// The clip states of one object and the rules that move them: shared by <see cref="Animation"/> and
/// <see cref="Animator"/>. Poses are written only when some state's time or weight changed, so a clip that
/// holds its pose does not fight game code that moves the same object afterwards.
/// </summary>
internal sealed class ClipPlayer
{
    /// <summary>
    /// Upper bound on the spans whose events one step of a looping clip may fire, so a huge step
    /// over a tiny clip cannot run for long. The clip's time still wraps over the full step.
    /// </summary>
    private const int MaxEventLoops = 4;

    private readonly Component owner;
    private readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the same states as the dictionary, in the order they were added; the two must change
    /// together.
    /// </summary>
    private readonly List<AnimationState> order = new();
    /// <summary>
    /// Caches track paths already resolved to descendants; Resolve checks an entry again before
    /// trusting it.
    /// </summary>
    private readonly Dictionary<string, Transform> targets = new(StringComparer.Ordinal);
    /// <summary>
    /// Scratch sums for one Pose, kept as a field so that posing does not build a new dictionary
    /// each time.
    /// </summary>
    private readonly Dictionary<(Transform, TrackProperty), Accum> blend = new();
    /// <summary>
    /// The array Advance and Pose walk. A clip event may call Add, which changes the order list but
    /// not this array, so the running loops stay valid and the new state joins at the next Advance.
    /// </summary>
    private AnimationState[] snapshot = Array.Empty<AnimationState>();
    private bool snapshotDirty;
    /// <summary>
    /// Set by Play and CrossFade to force a pose at the next Advance, even if no time or weight
    /// moves in it.
    /// </summary>
    private bool poseDirty;

    public ClipPlayer(Component owner) => this.owner = owner;

    public IReadOnlyList<AnimationState> States => order;

    public AnimationState? Get(string name) => name != null && states.TryGetValue(name, out var s) ? s : null;

    /// <summary>
    /// A null clip is ignored and a null name falls back to the clip's own. Replacing a name drops
    /// the old state with its time and weight, and the new one starts disabled, so a clip replaced
    /// while playing has to be played again.
    /// </summary>
    public void Add(string name, AnimationClip clip)
    {
        if (clip == null)
            return;
        var state = new AnimationState(clip, name ?? clip.Name);
        if (states.TryGetValue(state.Name, out var old))
            order.Remove(old);
        states[state.Name] = state;
        order.Add(state);
        snapshotDirty = true;
    }

    public bool IsPlaying(string name) => Get(name) is { } s && s.Enabled && !s.FadingOut;

    public bool AnyPlaying
    {
        get
        {
            foreach (var s in order)
                if (s.Enabled && !s.FadingOut)
                    return true;
            return false;
        }
    }

    public bool Play(string name)
    {
        var state = Get(name);
        if (state == null)
            return false;
        foreach (var s in order)
            if (s != state)
                StopState(s);
        // A state that is already playing keeps its time; one that is fading out counts as stopped
        // and starts over. Either way the lines below end any fade and give it full weight at
        // once.
        if (!state.Enabled || state.FadingOut)
            Restart(state);
        state.Weight = 1f;
        state.TargetWeight = 1f;
        state.FadeRate = 0f;
        state.FadingOut = false;
        poseDirty = true;
        return true;
    }

    public bool CrossFade(string name, float fadeSeconds)
    {
        // Written as a negation so that NaN, as well as zero and negative lengths, becomes an
        // immediate Play instead of a bad rate.
        if (!(fadeSeconds > 0f))
            return Play(name);
        var state = Get(name);
        if (state == null)
            return false;
        // Weight per second: a fade of 0.5 s gives 2, so a step of 0.1 s moves each weight by 0.2.
        var rate = 1f / fadeSeconds;
        foreach (var s in order)
        {
            if (s == state || !s.Enabled)
                continue;
            s.TargetWeight = 0f;
            s.FadeRate = rate;
            s.FadingOut = true;
        }
        if (!state.Enabled || state.FadingOut)
        {
            if (!state.Enabled)
            {
                Restart(state);
                state.Weight = 0f;
            }
            else
            {
                // coming back while it fades out: it starts again, but its pose continues from where the fade left it
                Restart(state);
            }
        }
        state.FadingOut = false;
        state.TargetWeight = 1f;
        state.FadeRate = rate;
        poseDirty = true;
        return true;
    }

    public void Stop()
    {
        foreach (var s in order)
            StopState(s);
    }

    public void Stop(string name)
    {
        if (Get(name) is { } s)
            StopState(s);
    }

    /// <summary>
    /// Leaves the weight to the caller. Fresh makes the next step count events lying exactly at the
    /// start time, which are otherwise excluded.
    /// </summary>
    private static void Restart(AnimationState s)
    {
        s.Enabled = true;
        s.Time = 0f;
        s.Fresh = true;
    }

    /// <summary>
    /// Does not touch the object or ask for a pose, so the object stays as it was last posed.
    /// </summary>
    private static void StopState(AnimationState s)
    {
        s.Enabled = false;
        s.FadingOut = false;
        s.Time = 0f;
        s.Weight = 0f;
        s.TargetWeight = 0f;
        s.FadeRate = 0f;
    }

    /// <summary>Moves every playing state by <paramref name="dt"/> scaled seconds, fires events, then poses.</summary>
    public void Advance(float dt, float speedScale)
    {
        if (snapshotDirty)
        {
            snapshot = order.ToArray();
            snapshotDirty = false;
        }
        // Read and cleared before any event fires, so a Play or CrossFade made by an event marks
        // the next Advance and is not lost.
        var changed = poseDirty;
        poseDirty = false;
        foreach (var s in snapshot)
        {
            if (!s.Enabled)
                continue;
            // Catches a time set from outside since the last pose. LastPosedTime begins as NaN,
            // which differs from every number, so a state never posed also counts as changed.
            if (s.Fresh || s.LastPosedTime != s.Time)
                changed = true;
            var before = s.Time;
            StepTime(s, dt * s.Speed * speedScale);
            if (s.Time != before)
                changed = true;
            if (s.FadeRate > 0f)
            {
                // Fades run on dt alone; the speed of the clip or the animator does not shorten
                // them.
                s.Weight = MathUtil.MoveTowards(s.Weight, s.TargetWeight, s.FadeRate * dt);
                changed = true;
                if (s.Weight == s.TargetWeight)
                    s.FadeRate = 0f;
            }
        }
        if (changed)
            Pose();
        foreach (var s in snapshot)
        {
            if (!s.Enabled)
                continue;
            s.LastPosedTime = s.Time;
            // Must follow Pose: stopping resets time and weight to 0, which would drop the final
            // frame from the blend.
            if (s.Finished || (s.FadingOut && s.Weight <= 0f))
                StopState(s);
        }
    }

    /// <summary>
    /// Sets the new time only after the events of a clip with length have fired, so their actions
    /// still read the time from before the step. Finished is only recorded here; Advance acts on
    /// it.
    /// </summary>
    private void StepTime(AnimationState s, float delta)
    {
        var length = s.Length;
        var from = s.Time;
        var fresh = s.Fresh;
        s.Fresh = false;
        s.Finished = false;
        if (length <= 0f)
        {
            // a pose clip: one frame, then done (or held)
            s.Time = 0f;
            if (fresh)
                FireEvents(s, 0f, 0f, true, true);
            s.Finished = s.Clip.Wrap == WrapMode.Once;
            return;
        }
        var to = from + delta;
        switch (s.Clip.Wrap)
        {
            case WrapMode.Loop:
                FireLooping(s, from, to, fresh);
                s.Time = Wrap(to, length);
                break;
            default:
                // With length 2, time 1.9 and a delta of 0.2, the target 2.1 clamps to 2 and a
                // Once clip finishes. Other modes that reach this branch stay enabled and hold the
                // end.
                var clamped = Math.Clamp(to, 0f, length);
                FireEvents(s, from, clamped, delta >= 0f, fresh);
                s.Time = clamped;
                // played forward to its end a once-clip is done; played backward it rests at its first frame
                if (s.Clip.Wrap == WrapMode.Once && delta > 0f && to >= length)
                    s.Finished = true;
                else if (s.Clip.Wrap == WrapMode.Once && delta < 0f && to <= 0f)
                    s.Finished = true;
                break;
        }
    }

    /// <summary>
    /// The remainder keeps the sign of t, so negative times need the added length: for length 2,
    /// 2.5 gives 0.5 and -0.25 gives 1.75.
    /// </summary>
    private static float Wrap(float t, float length)
    {
        t %= length;
        return t < 0f ? t + length : t;
    }

    /// <summary>
    /// Splits a step that crosses the loop point into spans. For length 2, going from 1.9 to 2.3
    /// fires events after 1.9 up to 2, then those from 0 to 0.3 with 0 included.
    /// </summary>
    private void FireLooping(AnimationState s, float from, float to, bool fresh)
    {
        if (s.Clip.Events.Count == 0 || from == to)
        {
            if (fresh && s.Clip.Events.Count > 0)
                FireEvents(s, from, from, true, true);
            return;
        }
        var length = s.Length;
        var forward = to > from;
        var loops = 0;
        while (loops++ < MaxEventLoops)
        {
            if (forward)
            {
                // landing exactly on the end is already the next pass's start, whose events at 0 are due now
                if (to < length)
                {
                    FireEvents(s, from, to, true, fresh);
                    return;
                }
                FireEvents(s, from, length, true, fresh);
                from = 0f;
                to -= length;
                fresh = true;
            }
            else
            {
                if (to >= 0f)
                {
                    FireEvents(s, from, to, false, fresh);
                    return;
                }
                FireEvents(s, from, 0f, false, fresh);
                from = length;
                to += length;
                fresh = true;
            }
        }
    }

    /// <summary>Events whose time lies in the crossed span; the start is included only on the first step of a play.</summary>
    private void FireEvents(AnimationState s, float from, float to, bool forward, bool includeStart)
    {
        var events = s.Clip.Events;
        if (events.Count == 0)
            return;
        // by index over the count at the start: an event's action may add events to the clip, which wait for the next pass
        var count = events.Count;
        for (var i = 0; i < count && i < events.Count; i++)
        {
            var e = events[i];
            var t = e.Time;
            // The start is normally excluded because the previous step already fired it as its
            // end; without that, an event on the boundary would fire twice. Matches fire in list
            // order, not by time.
            var crossed = forward
                ? (includeStart ? t >= from : t > from) && t <= to
                : (includeStart ? t <= from : t < from) && t >= to;
            if (crossed && e.Action != null)
                owner.World.Lifecycle.Safe(owner, "clip event", e.Action, static (o, a) => a(o.GameObject));
        }
    }

    private void Pose()
    {
        blend.Clear();
        foreach (var s in snapshot)
        {
            if (!s.Enabled || s.Weight <= 0f)
                continue;
            foreach (var track in s.Clip.Tracks)
            {
                var target = Resolve(track.Path);
                if (target == null || track.Keys.Count == 0)
                    continue;
                var value = Sample(track, s.Time);
                var key = (target, track.Property);
                // A missing entry yields an all-zero Accum. It is a struct, so the changed copy
                // has to be stored back below.
                blend.TryGetValue(key, out var acc);
                acc.Sum += value * s.Weight;
                acc.Weight += s.Weight;
                // Strictly greater, so on equal weights the state added earlier keeps the top
                // value.
                if (s.Weight > acc.TopWeight)
                {
                    acc.TopWeight = s.Weight;
                    acc.Top = value;
                }
                blend[key] = acc;
            }
        }
        foreach (var ((target, property), acc) in blend)
            Apply(target, property, acc);
    }

    private static void Apply(Transform target, TrackProperty property, Accum acc)
    {
        if (target.GameObject.IsDestroyed)
            return;
        // weights short of 1 (a fade from no clip) blend with what the object shows now
        var full = acc.Weight >= 0.999f;
        // At full weight the sum is normalised: 4 at 0.25 and 8 at 0.75 give 7. At a total of
        // 0.25, a current 8 and a clip value of 4 give 8 × 0.75 + 1 = 7.
        Vector4 Mix(Vector4 current) => full ? acc.Sum / acc.Weight : current * (1f - acc.Weight) + acc.Sum;
        switch (property)
        {
            case TrackProperty.LocalPosition:
                target.LocalPosition = Xyz(Mix(new Vector4(target.LocalPosition, 0f)));
                break;
            case TrackProperty.LocalEuler:
                target.LocalEulerAngles = Xyz(Mix(new Vector4(NearEuler(target.LocalEulerAngles, Xyz(acc.Top)), 0f)));
                break;
            case TrackProperty.LocalScale:
                target.LocalScale = Xyz(Mix(new Vector4(target.LocalScale, 0f)));
                break;
            case TrackProperty.Active:
                // On and off cannot be mixed, so the heaviest state decides alone.
                target.GameObject.SetActive(acc.Top.X >= 0.5f);
                break;
            case TrackProperty.MaterialColor:
                var renderer = target.GameObject.GetComponent<MeshRenderer>();
                if (renderer?.Material is { } m)
                {
                    var c = m.Color;
                    var v = Mix(new Vector4(c.R, c.G, c.B, c.A));
                    m.Color = new Color(v.X, v.Y, v.Z, v.W);
                }
                break;
        }
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>Expresses current angles in the same turn as the clip's, so a blend does not spin the long way round.</summary>
    private static Vector3 NearEuler(Vector3 current, Vector3 reference) =>
        new(reference.X + MathUtil.DeltaAngle(reference.X, current.X),
            reference.Y + MathUtil.DeltaAngle(reference.Y, current.Y),
            reference.Z + MathUtil.DeltaAngle(reference.Z, current.Z));

    /// <summary>
    /// Needs at least one key, which Pose checks, and keys sorted by time, as the clip's builder
    /// methods leave them. Times outside the keys hold the first or last value.
    /// </summary>
    private static Vector4 Sample(ClipTrack track, float time)
    {
        var keys = track.Keys;
        if (time <= keys[0].Time || keys.Count == 1)
            return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time)
            return last.Value;
        var hi = 1;
        while (keys[hi].Time < time)
            hi++;
        var (t0, v0) = keys[hi - 1];
        var (t1, v1) = keys[hi];
        // An Active track steps instead of blending, holding the earlier key's value between two
        // keys.
        if (track.Property == TrackProperty.Active)
            return v0;
        var span = t1 - t0;
        // Keys of 0 at 1 s and 10 at 3 s, sampled at 1.5 s, give a share of 0.25 and a value of
        // 2.5.
        return span <= 0f ? v1 : Vector4.Lerp(v0, v1, (time - t0) / span);
    }

    private Transform? Resolve(string path)
    {
        if (string.IsNullOrEmpty(path))
            return owner.Transform;
        // A cached target is dropped once it is destroyed or moved out from under the owner. A
        // failed lookup is not remembered, so a child added later is found at the next pose.
        if (targets.TryGetValue(path, out var t) && !t.GameObject.IsDestroyed && t.IsChildOf(owner.Transform))
            return t;
        t = owner.Transform.Find(path);
        if (t != null)
            targets[path] = t;
        else
            targets.Remove(path);
        return t;
    }

    private struct Accum
    {
        public Vector4 Sum;
        public float Weight;
        public Vector4 Top;
        public float TopWeight;
    }
}
