using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>The Christmas tree's crash on a hard floor, for the old woman (not when only the old man plays).</summary>
public sealed class ChristmasTreeFalls : Component
{
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Hagvor;
    public Template spawnObject;
    public AudioClip ObjectLjud;

    public override void Start() => Hagvor = Find(ObjectNames.HagvorParent) ?? Hagvor;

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
        NoiseRules.Play(this, ObjectLjud);
        NoiseRules.MarkForHer(this, spawnObject);
    }
}
