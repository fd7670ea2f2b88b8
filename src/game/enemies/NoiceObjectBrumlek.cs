namespace FiveDays.Game.Enemies;

/// <summary>A noise only the old man hears when it lands on the boards; it is gone 5 s later unless it replaced one of his markers.</summary>
public sealed class NoiceObjectBrumlek() : NoiseObject(NoiseFalls.ForHim)
{
    public GameObject Brumlek = null!;

    protected override void Hear() => NoiseRules.Hear(NoiseRules.Brain(Brumlek), Fall.Flags);

    protected override void Mark()
    {
        // his markers are copies each noise makes anew: only the name finds the one standing
        var replaced = Find(ObjectNames.NoiseMarkerBrumlek) != null;
        NoiseRules.MarkForHim(this, spawnObject);
        if (!replaced)
            Destroy(GameObject, 5f);
    }
}
