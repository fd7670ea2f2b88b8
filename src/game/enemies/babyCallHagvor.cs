namespace FiveDays.Game.Enemies;

/// <summary>A silent thing from the child's room that calls the old woman when it lands; 5 s later it takes the fallen mark.</summary>
public sealed class babyCallHagvor() : HerNoiseObject(NoiseFalls.Rattle)
{
    public GameObject ParentObject = null!;

    protected override IEnumerator Afterwards()
    {
        yield return new WaitForSeconds(Fall.StillSeconds);
        NoiseRules.MarkFallen(ParentObject);
    }
}
