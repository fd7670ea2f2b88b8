namespace FiveDays.Game.Player;

/// <summary>The hand holder: keeps its place by the view and turns after it a little late, so the hand lags quick turns.</summary>
public sealed class handObjectMoves : Component
{
    public GameObject goFollow = null!;
    public float speed = 3f;
    public Vector3 vectOffset;

    public override void Start() => vectOffset = Transform.Position - goFollow.Transform.Position;

    public override void Update()
    {
        var follow = goFollow.Transform;
        Transform.Position = follow.Position + vectOffset;
        // once it has caught up, it holds exactly the view's turn rather than creeping toward it for ever
        var target = follow.Rotation;
        Transform.Rotation = MathUtil.Angle(Transform.Rotation, target) < 0.05f
            ? target
            : Quaternion.Slerp(Transform.Rotation, target, Math.Clamp(speed * Time.DeltaTime, 0f, 1f));
    }
}
