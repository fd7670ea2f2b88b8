namespace FiveDays.Game.Enemies;

/// <summary>A creaking spot in the floor: the player stepping on it calls the old woman to it.</summary>
public sealed class HagvorHear : Component
{
    public GameObject Hagvor = null!;
    public Template spawnObject = null!;
    public AudioClip PlayerLjud = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        NoiseRules.Hear(NoiseRules.Brain(Hagvor), 3);
        NoiseRules.MarkForHer(this, spawnObject);
        NoiseRules.Play(this, PlayerLjud);
    }
}
