using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The player passing the clock sets it striking, and the old woman comes to see.</summary>
public sealed class klockaTrigger : Component
{
    public GameObject Hagvor = null!;
    public Template spawnObject = null!;
    public GameObject ljudHolder = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        NoiseRules.Hear(NoiseRules.Brain(Hagvor), 3);
        NoiseRules.MarkForHer(this, spawnObject);
        ljudHolder.Required<klockaRinger>().startKlock = true;
    }
}
