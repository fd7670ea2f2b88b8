namespace FiveDays.Game.Enemies;

/// <summary>Where the pursuer may not go: entering, it is moved to its point.</summary>
public sealed class teleportAwayTrigger : Component
{
    public const string ManiacTag = "Maniac";

    public GameObject NOS = null!;
    public Transform teleportPointNOS = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(ManiacTag))
            NOS.Transform.Position = teleportPointNOS.Position;
    }
}
