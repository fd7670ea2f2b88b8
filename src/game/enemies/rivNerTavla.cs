namespace FiveDays.Game.Enemies;

/// <summary>A painting that comes off the wall when the player brushes past it or a dart hits it.</summary>
public sealed class rivNerTavla : Component
{
    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player) || other.GameObject.CompareTag(Tags.Arrow))
            NoiseRules.Drop(GameObject, null);
    }
}
