namespace FiveDays.Game.Enemies;

/// <summary>
/// A noise both old people hear (a shot, the torture lever): it falls to the floor, places a marker for each of them
/// at its two spots, then lies still and is gone 5 s later.
/// </summary>
public sealed class noiceObjectHagvorBrumlek() : HerNoiseObject(NoiseFalls.ForBoth)
{
    public GameObject Brumlek = null!;
    public Template spawnObjectBrumlek = null!;
    public Transform HagvorSP = null!;
    public Transform BrumlekSP = null!;

    protected override void Hear()
    {
        base.Hear();
        if (!NoiseRules.HisMuted(World))
            NoiseRules.Hear(NoiseRules.Brain(Brumlek), Fall.Flags);
    }

    // both markers whatever the enemy mode: a muted brain simply does not follow its own
    protected override void Mark()
    {
        var her = HagvorSP ?? Transform;
        var him = BrumlekSP ?? Transform;
        NoiseMarker.Place(World, spawnObject, her.Position, her.Rotation);
        NoiseMarker.Place(World, spawnObjectBrumlek, him.Position, him.Rotation, ObjectNames.NoiseMarkerBrumlek);
    }

    protected override IEnumerator Afterwards()
    {
        NoiseRules.Freeze(GameObject);
        Destroy(GameObject, 5f);
        yield break;
    }
}
