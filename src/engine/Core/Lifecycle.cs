using System.Reflection;

namespace FiveDays.Engine.Core;

/// <summary>
/// Calls the component hooks at their fixed points. Components awake when they exist and their object is
/// active (while a scene or template is being built, only once the build is done, so scene data is in place);
/// start runs in the frame's start phase; only started, enabled components get physics steps and updates.
/// A component created during a frame therefore starts and updates from the next frame on.
/// </summary>
public sealed class Lifecycle
{
    private readonly World world;
    private readonly Dictionary<Type, (bool Update, bool Fixed)> hooks = new();
    private readonly Dictionary<Type, TriggerHooks> triggerHooks = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<Component> startQueue = new();
    private readonly HookList updaters = new();
    private readonly HookList fixedUpdaters = new();
    private readonly ScratchLists<Component> componentLists = new();
    private readonly ScratchLists<Transform> transformLists = new();

    internal Lifecycle(World world) => this.world = world;

    internal int BuildDepth { get; set; }

    internal void Added(Component c)
    {
        if (BuildDepth > 0)
            pendingAwake.Add(c);
        else
            Sync(c);
    }

    /// <summary>Awakes what a finished build created.</summary>
    internal void FlushPending()
    {
        if (BuildDepth > 0)
            return;
        while (pendingAwake.Count > 0)
        {
            var batch = pendingAwake.ToArray();
            pendingAwake.Clear();
            foreach (var c in batch)
                if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy && !c.Awoken)
                    DoAwake(c);
            foreach (var c in batch)
                Sync(c);
        }
    }

    internal void ActivationChanged(GameObject go, bool active) => SyncTree(go);

    internal void ParentChanged(GameObject go) => SyncTree(go);

    internal void EnabledChanged(Component c) => Sync(c);

    private void SyncTree(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        var active = go.ActiveInHierarchy;
        // copies, since the hooks may add or remove components and children
        var comps = componentLists.Rent();
        go.Components.AddTo(comps);
        foreach (var c in comps)
        {
            if (!active)
                world.Routines.StopAll(c);
            Sync(c);
        }
        componentLists.Return(comps);
        var children = transformLists.Rent();
        go.Transform.Children.AddTo(children);
        foreach (var child in children)
            SyncTree(child.GameObject);
        transformLists.Return(children);
    }

    private void Sync(Component c)
    {
        if (c.IsDestroyed || (BuildDepth > 0 && !c.Awoken))
            return;
        var active = c.GameObject.ActiveInHierarchy;
        if (active && !c.Awoken)
            DoAwake(c);
        if (c.IsDestroyed)
            return;
        var should = active && c.Enabled;
        if (should && !c.EnabledCalled)
            DoEnable(c);
        else if (!should && c.EnabledCalled)
            DoDisable(c);
    }

    private void DoAwake(Component c)
    {
        c.Awoken = true;
        Safe(c, "awake", 0, static (c, _) => c.Awake());
    }

    private void DoEnable(Component c)
    {
        c.EnabledCalled = true;
        if (c.Started)
            Register(c);
        else if (!c.StartQueued)
        {
            c.StartQueued = true;
            startQueue.Add(c);
        }
        Safe(c, "enable", 0, static (c, _) => c.OnEnable());
    }

    private void DoDisable(Component c)
    {
        c.EnabledCalled = false;
        updaters.Remove(c);
        fixedUpdaters.Remove(c);
        Safe(c, "disable", 0, static (c, _) => c.OnDisable());
    }

    private void Register(Component c)
    {
        if (!hooks.TryGetValue(c.GetType(), out var h))
            hooks[c.GetType()] = h = Inspect(c.GetType());
        if (h.Update)
            updaters.Add(c);
        if (h.Fixed)
            fixedUpdaters.Add(c);
    }

    /// <summary>Whether the component's class overrides the trigger hook; a base hook does nothing, so it need not be called.</summary>
    internal bool Hears(Component c, TriggerHooks hook)
    {
        if (c.TriggerHooks == TriggerHooks.Unread)
        {
            if (!triggerHooks.TryGetValue(c.GetType(), out var h))
                triggerHooks[c.GetType()] = h = InspectTriggers(c.GetType());
            c.TriggerHooks = h;
        }
        return (c.TriggerHooks & hook) != 0;
    }

    private static TriggerHooks InspectTriggers(Type t)
    {
        static bool Overrides(Type t, string name) =>
            t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, [typeof(Physics.Collider)])?.DeclaringType != typeof(Component);
        var h = TriggerHooks.Read;
        if (Overrides(t, nameof(Component.OnTriggerEnter)))
            h |= TriggerHooks.Enter;
        if (Overrides(t, nameof(Component.OnTriggerStay)))
            h |= TriggerHooks.Stay;
        if (Overrides(t, nameof(Component.OnTriggerExit)))
            h |= TriggerHooks.Exit;
        return h;
    }

    private static (bool, bool) Inspect(Type t)
    {
        static bool Overrides(Type t, string name) =>
            t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
        return (Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.FixedUpdate)));
    }

    internal void RunStarts()
    {
        if (startQueue.Count == 0)
            return;
        var batch = startQueue.ToArray();
        startQueue.Clear();
        // a start below may switch one of the batch off and on again: it queues again, as it did before the flag
        foreach (var c in batch)
            c.StartQueued = false;
        foreach (var c in batch)
        {
            if (c.IsDestroyed || c.Started || !c.EnabledCalled)
                continue;
            c.Started = true;
            Safe(c, "start", 0, static (c, _) => c.Start());
            if (c.EnabledCalled && !c.IsDestroyed)
                Register(c);
        }
    }

    internal void RunFixedUpdates()
    {
        foreach (var c in fixedUpdaters.Snapshot())
            if (c is { EnabledCalled: true, IsDestroyed: false })
                Safe(c, "physics step", 0, static (c, _) => c.FixedUpdate());
    }

    internal void RunUpdates()
    {
        foreach (var c in updaters.Snapshot())
            if (c is { EnabledCalled: true, IsDestroyed: false })
                Safe(c, "update", 0, static (c, _) => c.Update());
    }

    /// <summary>Switches a component off for good and calls its destroy hook.</summary>
    internal void Destroy(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c.EnabledCalled)
            DoDisable(c);
        world.Routines.StopAll(c);
        if (c.Awoken)
            Safe(c, "destroy", 0, static (c, _) => c.OnDestroy());
        c.IsDestroyed = true;
        pendingAwake.Remove(c);
        if (c.StartQueued)
        {
            c.StartQueued = false;
            startQueue.Remove(c);
        }
    }

    /// <summary>Calls a hook, containing any exception so that the game goes on.</summary>
    internal void Safe(Component c, Action hook) => Safe(c, "hook", hook, static (_, h) => h());

    /// <summary>
    /// Calls a hook with what it needs passed in, so a static lambda serves and a frame's calls allocate nothing;
    /// any exception is contained so that the game goes on. <paramref name="part"/> names the call for the meter.
    /// </summary>
    internal void Safe<TComponent, TState>(TComponent c, string part, TState state, Action<TComponent, TState> hook) where TComponent : Component
    {
        var meter = world.Meter;
        meter?.Begin();
        try
        {
            hook(c, state);
        }
        catch (Exception e)
        {
            world.Log.Exception(e, c.Name);
        }
        finally
        {
            meter?.End(part, c);
        }
    }

    /// <summary>
    /// A list that can change while it is being walked: the walk uses a copy made when it changed. The copy goes
    /// into one of two buffers in turn, so the one a walk still holds is never written, and switching components on
    /// and off every frame allocates nothing.
    /// </summary>
    private sealed class HookList
    {
        private readonly List<Component> items = new();
        private readonly HashSet<Component> members = new();
        private readonly HashSet<Component> seen = new();
        private Component?[] front = Array.Empty<Component>();
        private Component?[] back = Array.Empty<Component>();
        private int count;
        private bool dirty;

        public void Add(Component c)
        {
            if (members.Add(c))
            {
                items.Add(c);
                dirty = true;
            }
        }

        public void Remove(Component c)
        {
            if (members.Remove(c))
                dirty = true;
        }

        /// <summary>
        /// The members in the order they came; a walk of the last snapshot that is still going on when a new one is
        /// made goes on over the old one, where a destroyed member reads as null.
        /// </summary>
        public ReadOnlySpan<Component?> Snapshot()
        {
            if (dirty)
            {
                dirty = false;
                seen.Clear();
                var kept = 0;
                for (var i = 0; i < items.Count; i++)
                {
                    var c = items[i];
                    if (members.Contains(c) && seen.Add(c))
                        items[kept++] = c;
                }
                items.RemoveRange(kept, items.Count - kept);
                (front, back) = (back, front);
                if (front.Length < items.Count)
                    front = new Component[Math.Max(items.Count, front.Length * 2)];
                else
                    Array.Clear(front, items.Count, front.Length - items.Count);
                for (var i = 0; i < items.Count; i++)
                    front[i] = items[i];
                count = items.Count;
                // a walk of the old snapshot skips the destroyed anyway; held there, they would keep a whole
                // unloaded scene in memory until the next change
                for (var i = 0; i < back.Length; i++)
                    if (back[i] is { IsDestroyed: true })
                        back[i] = null;
            }
            return front.AsSpan(0, count);
        }
    }
}
