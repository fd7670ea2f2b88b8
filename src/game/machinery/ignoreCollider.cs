namespace FiveDays.Game.Machinery;

/// <summary>Once the player walks into its volume, he passes through the collider of <see cref="trap"/> for good.</summary>
public sealed class ignoreCollider : Component
{
    public GameObject trap = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || other.GameObject.GetComponent<CharacterController>() is not { } body)
            return;
        foreach (var c in trap.GetComponents<Collider>() ?? [])
            if (!c.IsTrigger)
                World.Physics.IgnoreCollision(c, body);
    }
}
