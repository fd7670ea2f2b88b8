namespace FiveDays.Game.Enemies;

/// <summary>A prop the player knocks down once: it falls, its noise volume wakes, and 20 s later it is gone.</summary>
public sealed class activateRigi : Component
{
    public bool IsActivated;
    public GameObject trigger = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (IsActivated || !other.GameObject.CompareTag(Tags.Player))
            return;
        IsActivated = true;
        NoiseRules.Drop(GameObject, other);
        trigger.SetActive(true);
        Destroy(GameObject, 20f);
    }
}
