using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>A candlestick that falls to the boards: heard, then still 3 s later, marked as fallen.</summary>
public sealed class ljusstakeFallFloar : Component
{
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Hagvor;
    public Template spawnObject;
    public GameObject ParentObject;
    public AudioClip ObjectLjud;

    public override void Start() => Hagvor = Find(ObjectNames.HagvorParent) ?? Hagvor;

    public override void OnTriggerEnter(Collider other)
    {
        // only a contact it listens for starts a run of its routine
        var tag = other.GameObject.Tag;
        if (tag == Tags.Golv)
            StartCoroutine(Noise(tag));
    }

    private IEnumerator Noise(string tag)
    {
        if (tag != Tags.Golv)
            yield break;
        NoiseRules.Hear(NoiseRules.Brain(Hagvor), 5);
        NoiseRules.Play(this, ObjectLjud);
        NoiseRules.MarkForHer(this, spawnObject);
        ObjectFallFloorMultiple.OwnVolumeOff(this);
        yield return new WaitForSeconds(3f);
        // its capsule and any other collider alike
        NoiseRules.Freeze(ParentObject);
        NoiseRules.MarkFallen(ParentObject);
    }
}
