namespace FiveDays.Game.Player;

/// <summary>A place the player cannot reach: a dart pick-up that lands in it is put back where he can.</summary>
public sealed class teleportTaserArrow : Component
{
    public GameObject taserArrowTelePoint = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Common.WeaponTags.TaserArrow))
            other.GameObject.Transform.Position = taserArrowTelePoint.Transform.Position;
    }
}
