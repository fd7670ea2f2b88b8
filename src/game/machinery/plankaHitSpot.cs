namespace FiveDays.Game.Machinery;

/// <summary>
/// A cover over a hole that lets the player through and holds everything else: whatever enters its volume, the
/// player stops colliding with its solid collider and anything else collides with it.
/// </summary>
public sealed class plankaHitSpot : Component
{
    public override void OnTriggerEnter(Collider other)
    {
        if (Solid() is not { } own)
            return;
        World.Physics.IgnoreCollision(own, other, other.GameObject.CompareTag(Tags.Player));
    }

    private Collider? Solid()
    {
        foreach (var c in GameObject.GetComponents<Collider>())
            if (!c.IsTrigger)
                return c;
        return null;
    }
}
