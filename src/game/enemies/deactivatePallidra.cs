namespace FiveDays.Game.Enemies;

/// <summary>The ghost girl is gone the moment the player walks in; the volume acts once.</summary>
public sealed class deactivatePallidra : Component
{
    public GameObject pallidra = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        pallidra.SetActive(false);
        Destroy(GameObject);
    }
}
