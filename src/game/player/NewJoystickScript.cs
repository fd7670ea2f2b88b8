namespace FiveDays.Game.Player;

/// <summary>The on-screen movement stick: x sideways, y forward, length at most 1.</summary>
public class NewJoystickScript : Component
{
    public Image bgImage = null!;
    public Image joystickImage = null!;
    public float offset = 1f;

    private Vector2 dragDir;
    private Vector2 shownKeys;

    /// <summary>The stick's direction; on the desktop the movement keys add theirs while the stick is shown.</summary>
    public Vector2 inputDir
    {
        // a hidden stick can't be touched, so the keys that stand in for it don't walk either
        get => Combine(dragDir, GameObject.ActiveInHierarchy ? World.Input.MoveKeys : Vector2.Zero);
        set => dragDir = value;
    }

    public override void Update()
    {
        // keys move the knob too, so the stick shows what the keys do
        var keys = World.Input.MoveKeys;
        if (keys != shownKeys)
        {
            shownKeys = keys;
            PlaceKnob(inputDir);
        }
    }

    public override void OnPointerDown(PointerEventData e) => OnDrag(e);

    public override void OnDrag(PointerEventData e)
    {
        var rect = bgImage.Rect;
        if (rect == null)
            return;
        var local = rect.ToLocalPoint(e.Position);
        if (!float.IsFinite(local.X) || !float.IsFinite(local.Y))
            return;
        var size = rect.SizeDelta;
        // the canvas runs y down; the stick's y is forward, which is up on the screen
        var dir = new Vector2(local.X / size.X, -local.Y / size.Y);
        if (dir.Length() > 1f)
            dir = Vector2.Normalize(dir);
        dragDir = dir;
        PlaceKnob(inputDir);
    }

    public override void OnPointerUp(PointerEventData e) => resetJoystick();

    public void resetJoystick()
    {
        dragDir = Vector2.Zero;
        PlaceKnob(Vector2.Zero);
    }

    private void PlaceKnob(Vector2 dir)
    {
        var knob = joystickImage.Rect;
        var rect = bgImage.Rect;
        if (knob == null || rect == null || offset == 0f)
            return;
        knob.AnchoredPosition = new Vector2(dir.X * rect.SizeDelta.X / offset, -dir.Y * rect.SizeDelta.Y / offset);
    }

    private static Vector2 Combine(Vector2 drag, Vector2 keys)
    {
        if (keys == Vector2.Zero)
            return drag;
        // Two keys held give an exact diagonal, which the body treats as "no clear direction" and barely moves;
        // lean it toward forward or back so W+D walks forward-right at walking pace.
        if (keys.X != 0f && keys.Y != 0f && MathF.Abs(keys.X) == MathF.Abs(keys.Y))
            keys = new Vector2(MathF.Sign(keys.X) * 0.6f, MathF.Sign(keys.Y) * 0.8f);
        var sum = drag + keys;
        return sum.Length() > 1f ? Vector2.Normalize(sum) : sum;
    }
}
