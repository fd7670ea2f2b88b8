namespace FiveDays.Game.Scenes.TestRooms;

/// <summary>The test room's on-screen stick: a drag on its base, or the movement keys, sets a direction; the knob shows it.</summary>
public sealed class TestRoomStick : Component
{
    public RectTransform? Knob;
    public float Travel = 60f;

    private Vector2 drag;
    private bool dragging;

    /// <summary>x right, y forward, each -1..1.</summary>
    public Vector2 Direction => dragging ? drag : World.Input.MoveKeys;

    public override void OnPointerDown(PointerEventData e) => Follow(e);
    public override void OnDrag(PointerEventData e) => Follow(e);

    public override void OnPointerUp(PointerEventData e)
    {
        dragging = false;
        drag = Vector2.Zero;
    }

    public override void Update()
    {
        if (Knob != null)
            Knob.AnchoredPosition = new Vector2(Direction.X, -Direction.Y) * Travel;
    }

    private void Follow(PointerEventData e)
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null)
            return;
        // canvas y runs down; the stick's forward is up
        var local = rt.ToLocalPoint(e.Position) / Travel;
        var dir = new Vector2(local.X, -local.Y);
        drag = dir.LengthSquared() > 1f ? Vector2.Normalize(dir) : dir;
        dragging = true;
    }
}
