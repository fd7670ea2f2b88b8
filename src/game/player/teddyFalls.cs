using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>On the teddy: it never knocks into the player, and when it falls out of the map it comes back.</summary>
public sealed class teddyFalls : Component
{
    public Transform objectResetPos = null!;
    public GameObject ParentObject = null!;
    public GameObject player = null!;

    public override void Start()
    {
        World.Physics.IgnoreCollision(OwnCollider, player.Required<Collider>());
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (PlayerInVolume.IsPlayer(other))
            World.Physics.IgnoreCollision(OwnCollider, other);
        else if (other.GameObject.CompareTag(Tags.ResetFloor))
            ParentObject.Transform.Position = objectResetPos.Position;
    }

    // the teddy's body is on it or on the object it rides in
    private Collider OwnCollider => GetComponent<Collider>() ?? ParentObject.GetComponent<Collider>()!;
}
