using System.Numerics;
using System.Reflection;
using FiveDays.Engine.Core;
using FiveDays.Engine.Input;

namespace FiveDays.Engine.UI;

/// <summary>
/// Routes each touch to the topmost shown widget under it that takes pointers: press on touch begin, drag while
/// it moves, release (and a click on a button released over itself) on end. Runs at any time scale.
/// <para>
/// Draw order, which is also the order of what lies on top: canvases by sort order (equal ones in the order they
/// were made), and within a canvas the object tree depth first, so children draw over their parent and later
/// siblings over earlier ones. An open drop-down's list lies over everything.
/// </para>
/// <para>
/// An element takes pointers when one of its enabled graphics is a raycast target; one with no enabled graphic
/// takes them when it carries a pointer handler (a widget, or a component that overrides a pointer hook).
/// The pointer then belongs to the nearest object, from the one hit up through its parents, that carries a
/// pointer handler: every active, enabled component there gets the press, the drags and the release, even when
/// the pointer leaves it. A hit with no handler above it only blocks what lies below.
/// </para>
/// </summary>
public sealed class UISystem
{
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    /// <summary>The key that closes an open list even when no control is bound to it.</summary>
    public const string CloseListKey = "Escape";

    private readonly World world;
    private readonly List<KeyShortcut> shortcutWalk = new();
    private readonly List<Canvas> canvases = new();
    // the lists a frame's walks are made in, kept so that walking the screen every frame allocates nothing
    private readonly List<Canvas> drawCanvases = new();
    private readonly List<Canvas> hitCanvases = new();
    private readonly List<RectTransform> hitElements = new();
    private readonly List<KeyShortcut> shortcuts = new();
    private readonly Dictionary<int, Press> presses = new();
    private readonly Dictionary<Type, bool> handlerTypes = new();
    private readonly List<RectTransform> drawOrder = new();
    private int canvasSequence;

    internal UISystem(World world) => this.world = world;

    /// <summary>Window size in pixels, set by the host; canvas units scale to fit it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    /// <summary>Pixels per canvas unit for a 1280 × 720 canvas (see <see cref="Canvas"/> for the rule).</summary>
    public float Scale => ScaleFor(ScreenSize, ReferenceSize);

    /// <summary>The canvas of the 1280 × 720 reference in its own units: the window divided by <see cref="Scale"/>.</summary>
    public Vector2 CanvasSize => ScreenSize / Scale;

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale;
    public UIRect CanvasToScreen(UIRect r) => new(r.X * Scale, r.Y * Scale, r.Width * Scale, r.Height * Scale);

    /// <summary>The drop-down whose list is open, if any; only one is open at a time.</summary>
    public Dropdown? OpenDropdown { get; internal set; }

    internal UIRect DefaultCanvasRect => new(0f, 0f, CanvasSize.X, CanvasSize.Y);

    /// <summary>The largest scale that fits the whole reference size in the window.</summary>
    public static float ScaleFor(Vector2 screen, Vector2 reference)
    {
        if (!(screen.X > 0f) || !(screen.Y > 0f) || !(reference.X > 0f) || !(reference.Y > 0f))
            return 1f;
        return Math.Min(screen.X / reference.X, screen.Y / reference.Y);
    }

    /// <summary>
    /// Every shown UI element, back to front: the host draws them in this order, then the open drop-down's list.
    /// The list is rebuilt on each call and reused, so read it before calling again.
    /// </summary>
    public ReadOnlyItems<RectTransform> DrawOrder()
    {
        drawOrder.Clear();
        foreach (var canvas in SortedCanvases(drawCanvases))
            Collect(canvas.Transform, drawOrder);
        return new ReadOnlyItems<RectTransform>(drawOrder);
    }

    /// <summary>
    /// True when the element is drawn: active, on an enabled canvas, and not hidden by switching off its graphics
    /// (an element with no graphic of its own, a group, counts as shown).
    /// </summary>
    public bool IsShown(RectTransform? rt)
    {
        if (rt == null || rt.IsDestroyed || !rt.GameObject.ActiveInHierarchy || GraphicsOff(rt.GameObject))
            return false;
        var canvas = rt.Canvas;
        return canvas != null && canvas.IsActiveAndEnabled;
    }

    /// <summary>The object has graphics of its own and every one is switched off.</summary>
    internal static bool GraphicsOff(GameObject go)
    {
        var any = false;
        foreach (var c in go.Components)
        {
            if (c is not Graphic g || g.IsDestroyed)
                continue;
            if (g.Enabled)
                return false;
            any = true;
        }
        return any;
    }

    internal void Register(Canvas c)
    {
        if (c.Sequence < 0)
            c.Sequence = canvasSequence++;
        if (!canvases.Contains(c))
            canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    internal void Register(KeyShortcut k)
    {
        if (!shortcuts.Contains(k))
            shortcuts.Add(k);
    }

    internal void Unregister(KeyShortcut k) => shortcuts.Remove(k);

    /// <summary>
    /// The scene went: a finger still down on one of its widgets keeps its touch, as a press on nothing, and lets go
    /// of the widget, which would otherwise keep the whole unloaded scene in memory until the finger lifts; the
    /// walks' lists let go of the old scene's elements too.
    /// </summary>
    internal void SceneChanged()
    {
        foreach (var (finger, press) in presses)
            if (press.Target is { IsDestroyed: true } || press.Dropdown is { IsDestroyed: true } || press.Canvas is { IsDestroyed: true })
                presses[finger] = new Press(null, null, press.PressPosition, null, -1);
        if (OpenDropdown is { IsDestroyed: true })
            OpenDropdown = null;
        drawOrder.Clear();
        drawCanvases.Clear();
        hitCanvases.Clear();
        hitElements.Clear();
        shortcutWalk.Clear();
    }

    internal void ProcessPointers()
    {
        world.Meter?.Begin();
        RoutePointers();
        world.Meter?.End("ui pointers", null);
    }

    private void RoutePointers()
    {
        if (OpenDropdown != null && !IsShown(OpenDropdown.GetComponent<RectTransform>()))
            OpenDropdown = null;
        var touches = world.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
            Route(touches[i]);
        ProcessShortcuts();
    }

    private void Route(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Begin(touch);
                break;
            case TouchPhase.Moved:
                if (presses.TryGetValue(touch.FingerId, out var moving) && moving.Target != null)
                    Send(moving.Target, Event(moving, touch.Position, touch.DeltaPosition, touch.FingerId), (c, e) => c.OnDrag(e));
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                if (presses.Remove(touch.FingerId, out var press))
                    End(press, touch, touch.Phase == TouchPhase.Ended);
                break;
        }
    }

    private void Begin(Touch touch)
    {
        // a finger that never lifted (a lost release) gives up its old press first
        if (presses.Remove(touch.FingerId, out var stale) && stale.Target != null)
            Send(stale.Target, Event(stale, touch.Position, Vector2.Zero, touch.FingerId), (c, e) => c.OnPointerUp(e));

        var open = OpenDropdown;
        if (open != null)
        {
            var canvas = open.GetComponent<RectTransform>()?.Canvas;
            var point = canvas != null ? canvas.ScreenToCanvas(touch.Position) : ScreenToCanvas(touch.Position);
            var row = open.OptionAt(point);
            if (row >= 0)
            {
                presses[touch.FingerId] = new Press(null, canvas, point, open, row);
                return;
            }
            // a press outside the open list only closes it, as if a sheet lay over the rest of the screen
            OpenDropdown = null;
            presses[touch.FingerId] = new Press(null, canvas, point, null, -1);
            return;
        }

        var hit = HitTest(touch.Position, out var hitCanvas);
        var target = hit == null ? null : HandlerAbove(hit.GameObject);
        var pos = hitCanvas != null ? hitCanvas.ScreenToCanvas(touch.Position) : ScreenToCanvas(touch.Position);
        var p = new Press(target, hitCanvas, pos, null, -1);
        presses[touch.FingerId] = p;
        if (target != null)
            Send(target, Event(p, touch.Position, Vector2.Zero, touch.FingerId), (c, e) => c.OnPointerDown(e));
    }

    private void End(Press press, Touch touch, bool ended)
    {
        if (press.Dropdown != null)
        {
            var point = press.Canvas != null ? press.Canvas.ScreenToCanvas(touch.Position) : ScreenToCanvas(touch.Position);
            if (ended && press.Dropdown.OptionAt(point) == press.Row && OpenDropdown == press.Dropdown)
            {
                OpenDropdown = null;
                press.Dropdown.Value = press.Row;
            }
            return;
        }
        if (press.Target == null)
            return;
        Send(press.Target, Event(press, touch.Position, touch.DeltaPosition, touch.FingerId), (c, e) => c.OnPointerUp(e));
        if (!ended)
            return;
        var hit = HitTest(touch.Position, out _);
        if (hit != null && HandlerAbove(hit.GameObject) == press.Target)
            Click(press.Target);
    }

    private void ProcessShortcuts()
    {
        var input = world.Input;
        // an open list lies over everything, as for the pointer: a key pressed meanwhile only closes it (so Escape
        // first closes the list and does not also leave the screen under it)
        var listOpen = OpenDropdown != null;
        var closeList = false;
        shortcutWalk.Clear();
        shortcutWalk.AddRange(shortcuts);
        foreach (var k in shortcutWalk)
        {
            if (k.IsDestroyed || string.IsNullOrEmpty(k.Key))
                continue;
            var down = input.GetKeyDown(k.Key);
            // most frames press no key: whether the control is shown is asked only of one whose key moved
            if (!down && !(k.Held && input.GetKeyUp(k.Key)))
                continue;
            var rt = k.GetComponent<RectTransform>();
            var shown = k.IsActiveAndEnabled && (rt == null || IsShown(rt));
            if (listOpen && down)
            {
                closeList = true;
                continue;
            }
            if (down && shown && !k.Held)
            {
                k.Held = true;
                var target = HandlerAbove(k.GameObject) ?? k.GameObject;
                Send(target, KeyEvent(rt), (c, e) => c.OnPointerDown(e));
            }
            else if (input.GetKeyUp(k.Key) && k.Held)
            {
                k.Held = false;
                var target = HandlerAbove(k.GameObject) ?? k.GameObject;
                Send(target, KeyEvent(rt), (c, e) => c.OnPointerUp(e));
                if (shown)
                    Click(target);
            }
        }
        if (listOpen && (closeList || input.GetKeyDown(CloseListKey)))
            OpenDropdown = null;
    }

    private static PointerEventData KeyEvent(RectTransform? rt)
    {
        var centre = rt != null ? rt.CanvasRect.Center : Vector2.Zero;
        var canvas = rt?.Canvas;
        return new PointerEventData
        {
            PointerId = PointerEventData.KeyPointerId,
            Position = centre,
            PressPosition = centre,
            ScreenPosition = canvas != null ? canvas.CanvasToScreen(centre) : centre,
        };
    }

    private PointerEventData Event(Press p, Vector2 screen, Vector2 screenDelta, int id)
    {
        var scale = p.Canvas?.Scale ?? Scale;
        return new PointerEventData
        {
            PointerId = id,
            Position = screen / scale,
            Delta = screenDelta / scale,
            PressPosition = p.PressPosition,
            ScreenPosition = screen,
        };
    }

    private void Send(GameObject target, PointerEventData e, Action<Component, PointerEventData> hook)
    {
        if (target.IsDestroyed)
            return;
        foreach (var c in target.Components.ToArray())
            if (c.IsActiveAndEnabled)
                world.Lifecycle.Safe(c, "pointer", (hook, e), static (c, s) => s.hook(c, s.e));
    }

    private void Click(GameObject target)
    {
        if (target.IsDestroyed)
            return;
        foreach (var c in target.Components.ToArray())
            if (c is IClickTarget click && c.IsActiveAndEnabled)
                world.Lifecycle.Safe(c, click.PointerClick);
    }

    /// <summary>
    /// True when a press at this window point would go to a shown, enabled look area (<see cref="TouchArea"/>):
    /// nothing that takes pointers lies over it there. The desktop host keeps the mouse turning the view only
    /// while this holds at the middle of the window, so a panel, a capture or another scene frees the pointer.
    /// </summary>
    public bool TakesLook(Vector2 screen)
    {
        if (OpenDropdown != null)
            return false;
        var hit = HitTest(screen, out _);
        var target = hit == null ? null : HandlerAbove(hit.GameObject);
        return target != null && target.GetComponent<TouchArea>() is { IsActiveAndEnabled: true };
    }

    /// <summary>The topmost element under a window point that takes pointers, or null.</summary>
    public RectTransform? HitTest(Vector2 screen) => HitTest(screen, out _);

    private RectTransform? HitTest(Vector2 screen, out Canvas? onCanvas)
    {
        var sorted = SortedCanvases(hitCanvases);
        for (var ci = sorted.Count - 1; ci >= 0; ci--)
        {
            var canvas = sorted[ci];
            var point = canvas.ScreenToCanvas(screen);
            var list = hitElements;
            list.Clear();
            Collect(canvas.Transform, list);
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (TakesPointers(list[i].GameObject) && list[i].Contains(point))
                {
                    onCanvas = canvas;
                    return list[i];
                }
            }
        }
        onCanvas = null;
        return null;
    }

    private List<Canvas> SortedCanvases(List<Canvas> list)
    {
        list.Clear();
        foreach (var c in canvases)
            if (c.IsActiveAndEnabled && !HasCanvasAbove(c))
                list.Add(c);
        list.Sort((a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));
        return list;
    }

    // a canvas inside another canvas is drawn as part of the outer one's tree
    private static bool HasCanvasAbove(Canvas c)
    {
        for (var t = c.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() != null)
                return true;
        return false;
    }

    private static void Collect(Core.Transform t, List<RectTransform> into)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || !go.ActiveSelf)
            return;
        var rt = go.GetComponent<RectTransform>();
        if (rt != null)
            into.Add(rt);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], into);
    }

    private bool TakesPointers(GameObject go)
    {
        // a graphic switched off hides its element, which then takes no presses either
        var anyGraphic = false;
        foreach (var c in go.Components)
        {
            if (c is Graphic g && !g.IsDestroyed)
            {
                if (g.Enabled && g.RaycastTarget)
                    return true;
                anyGraphic = true;
            }
        }
        return !anyGraphic && HasHandler(go);
    }

    private GameObject? HandlerAbove(GameObject hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            if (HasHandler(t.GameObject))
                return t.GameObject;
            if (t.GameObject.GetComponent<Canvas>() != null)
                break;
        }
        return null;
    }

    private bool HasHandler(GameObject go)
    {
        foreach (var c in go.Components)
            if (c.Enabled && !c.IsDestroyed && IsHandlerType(c.GetType()))
                return true;
        return false;
    }

    private bool IsHandlerType(Type t)
    {
        if (handlerTypes.TryGetValue(t, out var yes))
            return yes;
        static bool Overrides(Type t, string name) =>
            t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, new[] { typeof(PointerEventData) })?.DeclaringType != typeof(Component);
        yes = typeof(IClickTarget).IsAssignableFrom(t) ||
              Overrides(t, nameof(Component.OnPointerDown)) ||
              Overrides(t, nameof(Component.OnDrag)) ||
              Overrides(t, nameof(Component.OnPointerUp));
        handlerTypes[t] = yes;
        return yes;
    }

    private sealed record Press(GameObject? Target, Canvas? Canvas, Vector2 PressPosition, Dropdown? Dropdown, int Row);
}
