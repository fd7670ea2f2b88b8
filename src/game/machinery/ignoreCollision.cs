namespace FiveDays.Game.Machinery;

/// <summary>From the start, the player passes through this object's collider.</summary>
public sealed class ignoreCollision : Component
{
    public GameObject player = null!;

    public override void Start()
    {
        var body = player.GetComponent<CharacterController>();
        var own = GetComponent<Collider>();
        if (body != null && own != null)
            World.Physics.IgnoreCollision(own, body);
    }
}
