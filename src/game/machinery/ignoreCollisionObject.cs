namespace FiveDays.Game.Machinery;

/// <summary>Once the player walks into its volume, he passes through its solid collider for good.</summary>
public sealed class ignoreCollisionObject : Component
{
    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        foreach (var c in GameObject.GetComponents<Collider>())
            if (!c.IsTrigger)
                World.Physics.IgnoreCollision(c, other);
    }
}
