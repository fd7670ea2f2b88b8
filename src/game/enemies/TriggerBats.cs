namespace FiveDays.Game.Enemies;

/// <summary>Something landing on this floor volume sends the bats up, once.</summary>
public sealed class TriggerBats : Component
{
    public const string FloorTag = "floor";

    public GameObject bats = null!;
    public GameObject triggerHolder = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(FloorTag))
            return;
        bats.SetActive(true);
        Destroy(triggerHolder);
    }
}
