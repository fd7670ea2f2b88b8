using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The tunnel lock gives way the first time the player walks into it, and is gone a while later.</summary>
public sealed class moveTunnellock : Component
{
    public const string Clip = "TunnelLock";
    public const float GoneAfter = 20f;

    public bool LockMoved;
    public AudioClip ObjectLjud = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player) && !LockMoved)
            StartCoroutine(Move(other));
    }

    private IEnumerator Move(Collider player)
    {
        LockMoved = true;
        GameObject.Required<Animation>().Play(Clip);
        DoorRules.OneShot(this, ObjectLjud);
        var own = DoorRules.Solid(GameObject);
        if (own != null)
            World.Physics.IgnoreCollision(own, player, true);
        yield return new WaitForSeconds(GoneAfter);
        Destroy(GameObject);
    }
}
