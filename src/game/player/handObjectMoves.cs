namespace FiveDays.Game.Player;

/// <summary>The hand holder: keeps its place by the view and turns after it a little late, so the hand lags quick turns.</summary>
public sealed class handObjectMoves : Component
{
    public GameObject goFollow;
    public float speed = 3f;
    public Vector3 vectOffset;

    public override void Start()
    {
        if (goFollow != null)
            vectOffset = Transform.Position - goFollow.Transform.Position;
    }

    public override void Update()
    {
        if (goFollow == null)
            return;
        var follow = goFollow.Transform;
        Transform.Position = follow.Position + vectOffset;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, follow.Rotation, Math.Clamp(speed * Time.DeltaTime, 0f, 1f));
    }
}
