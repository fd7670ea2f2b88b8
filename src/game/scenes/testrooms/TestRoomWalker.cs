namespace FiveDays.Game.Scenes.TestRooms;

/// <summary>Walks and turns the test room's camera directly, from the stick and the look area; no body, no collisions.</summary>
public sealed class TestRoomWalker : Component
{
    public TestRoomStick? Stick;
    public TouchArea? Look;
    public float Speed = 3f;
    public float TurnDegreesPerUnit = 1.5f;

    private float yaw;
    private float pitch;

    public override void Start()
    {
        var e = Transform.EulerAngles;
        yaw = e.Y;
        pitch = MathUtil.WrapAngle(e.X);
    }

    public override void Update()
    {
        if (Look != null)
        {
            // the look area reports a rate; the turn follows the units dragged, whatever the frame rate
            var dt = Time.UnscaledDeltaTime;
            yaw -= Look.Horizontal * TurnDegreesPerUnit * dt;
            pitch = MathUtil.Clamp(pitch + Look.Vertical * TurnDegreesPerUnit * dt, -80f, 80f);
            Transform.Rotation = MathUtil.Euler(pitch, yaw, 0f);
        }
        var dir = Stick != null ? Stick.Direction : World.Input.MoveKeys;
        var flatForward = Vector3.Normalize(MathUtil.Flat(Transform.Forward) + new Vector3(0f, 0f, 1e-6f));
        var flatRight = Vector3.Normalize(MathUtil.Flat(Transform.Right) + new Vector3(1e-6f, 0f, 0f));
        Transform.Position += (flatForward * dir.Y + flatRight * dir.X) * Speed * Time.DeltaTime;
    }
}
