namespace FiveDays.Game.Enemies;

/// <summary>A noise object the old woman hears; her kinds that spare her while only the old man plays leave her flags alone then.</summary>
public abstract class HerNoiseObject(NoiseFall fall) : NoiseObject(fall)
{
    public GameObject Hagvor = null!;

    protected override void Hear()
    {
        if (!(Fall.SparesHer && NoiseRules.HerMuted(World)))
            NoiseRules.Hear(NoiseRules.Brain(Hagvor), Fall.Flags);
    }
}
