/*
 * Steers a physics body toward the target: Update stores the unit direction in dir, turns by it
 * and steps forward while in range, and FixedUpdate reuses the latest dir for its push.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>A creature that physics pushes toward the player: it turns to him and closes in from 10 to 2 away.</summary>
public sealed class CreatureMovement : Component
{
    public Transform target = null!;
    public int moveSpeed;
    public int rotationSpeed;
    public int attackSpeed;
    public int maxDistance;
    public int aggroDistance;
    public Transform myTransform = null!;
    public Rigidbody rb = null!;
    public Vector3 dir;

    public override void Awake()
    {
        myTransform = Transform;
        rb = GameObject.Required<Rigidbody>();
    }

    public override void Start()
    {
        // Start overwrites whatever the scene set for these two distances.
        maxDistance = 2;
        aggroDistance = 10;
    }

    public override void Update()
    {
        var to = target.Position - rb.Position;
        // Normalizing a zero vector gives NaN, so within 0.00001 of the target dir is zero, which
        // stops both turn and push.
        dir = to.LengthSquared() > 1e-10f ? Vector3.Normalize(to) : Vector3.Zero;
        if (dir != Vector3.Zero)
            myTransform.Rotation = MathUtil.Slerp(myTransform.Rotation, MathUtil.LookRotation(dir), Time.DeltaTime * rotationSpeed);
        var distance = Vector3.Distance(target.Position, myTransform.Position);
        if (distance < aggroDistance && distance > maxDistance)
            rb.MovePosition(rb.Position + myTransform.Forward * moveSpeed * Time.DeltaTime);
    }

    /// <summary>
    /// The push ignores the distance limits, and rotationSpeed scales it as well as the turn.
    /// </summary>
    public override void FixedUpdate() => rb.AddForce(dir * rotationSpeed);
}
