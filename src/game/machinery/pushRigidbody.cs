namespace FiveDays.Game.Machinery;

/// <summary>On the player: light loose bodies he walks into are pushed along; never one he steps down onto, nor a kinematic one.</summary>
public sealed class pushRigidbody : Component
{
    public float pushPower = 2.0f;

    public override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        if (hit.Rigidbody is not { IsKinematic: false } body || hit.MoveDirection.Y < -0.3f)
            return;
        body.Velocity = new Vector3(hit.MoveDirection.X, 0f, hit.MoveDirection.Z) * pushPower;
    }
}
