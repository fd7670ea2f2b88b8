using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>
/// A noise both old people hear (a shot, the torture lever): it falls to the floor, places a marker for each of them
/// at its two spots, then lies still and is gone 5 s later.
/// </summary>
public sealed class noiceObjectHagvorBrumlek : Component
{
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Hagvor;
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Brumlek;
    public Template spawnObject;
    public Template spawnObjectBrumlek;
    public Transform HagvorSP;
    public Transform BrumlekSP;

    public override void Start()
    {
        Hagvor = Find(ObjectNames.HagvorParent) ?? Hagvor;
        Brumlek = Find(ObjectNames.BrumlekParent) ?? Brumlek;
    }

    public override void OnTriggerEnter(Collider other)
    {
        // only a contact it listens for starts a run of its routine
        var tag = other.GameObject.Tag;
        if (NoiseObjects.HardFloor(tag))
            StartCoroutine(Noise(tag));
    }

    private IEnumerator Noise(string tag)
    {
        if (!NoiseObjects.HardFloor(tag))
            yield break;
        if (!NoiseRules.HerMuted(World))
            NoiseRules.Hear(NoiseRules.Brain(Hagvor), 5);
        if (!NoiseRules.HisMuted(World))
            NoiseRules.Hear(NoiseRules.Brain(Brumlek), 5);
        // both markers whatever the enemy mode: a muted brain simply does not follow its own
        var her = HagvorSP ?? Transform;
        var him = BrumlekSP ?? Transform;
        NoiseMarker.Place(World, spawnObject, her.Position, her.Rotation);
        NoiseMarker.Place(World, spawnObjectBrumlek, him.Position, him.Rotation, ObjectNames.NoiseMarkerBrumlek);
        NoiseRules.Freeze(GameObject);
        Destroy(GameObject, 5f);
    }
}
