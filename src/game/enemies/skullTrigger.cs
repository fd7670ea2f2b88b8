namespace FiveDays.Game.Enemies;

/// <summary>A volume by a shelf: the player walking in the first time brings the skull down.</summary>
public sealed class skullTrigger : Component
{
    public GameObject skull = null!;
    public bool skullFallen;

    public override void OnTriggerEnter(Collider other)
    {
        if (skullFallen || !other.GameObject.CompareTag(Tags.Player))
            return;
        skullFallen = true;
        NoiseRules.Drop(skull, other);
    }
}
