using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// A creature that walks the navigation surface from one of its targets to another at random, and leans to the
/// ground under it. With no targets at all it stands where it is.
/// </summary>
public sealed class CreatureMovementNM : Component
{
    public const float ReachedDistance = 5f;

    public Transform[] targets = Array.Empty<Transform>();
    public int groundLayer;
    [EmptyInScene("picked from the targets on the first frame")]
    public Transform? target;
    public NavMeshAgent agent = null!;
    public Quaternion smoothTilt;

    public override void Start()
    {
        agent = GameObject.Required<NavMeshAgent>();
        smoothTilt = new Quaternion(0f, 0f, 0f, 0f);
    }

    public override void Update()
    {
        // an empty list has nothing to draw from: the creature stays put rather than fail every frame
        if (targets.Length > 0 && (target == null || Vector3.Distance(Transform.Position, target.Position) < ReachedDistance))
        {
            target = targets[World.Random.Range(0, targets.Length)];
            agent.SetDestination(target.Position);
        }
        if (!World.Physics.Raycast(Transform.Position, -Transform.Up, out var hit))
            return;
        var tilt = FromTo(Transform.Up, hit.Normal);
        smoothTilt = MathUtil.Slerp(smoothTilt, tilt, 2f * Time.DeltaTime);
        // it starts from the all-zero rotation; kept unit length, the tilt never scales the body
        smoothTilt = smoothTilt.LengthSquared() > 1e-12f ? Quaternion.Normalize(smoothTilt) : Quaternion.Identity;
        Transform.Rotation = smoothTilt * Transform.Rotation;
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-10f)
            return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
