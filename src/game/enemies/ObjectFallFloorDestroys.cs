using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>A prop that breaks on the boards: heard once, still after 3 s, gone 10 s after that.</summary>
public sealed class ObjectFallFloorDestroys : Component
{
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Hagvor;
    public Template spawnObject;
    public GameObject ParentObject;
    public AudioClip ObjectLjud;
    public bool touchGround;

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
        if (tag != Tags.Golv || touchGround)
            yield break;
        touchGround = true;
        NoiseRules.Hear(NoiseRules.Brain(Hagvor), 4);
        NoiseRules.Play(this, ObjectLjud);
        NoiseRules.MarkForHer(this, spawnObject);
        ObjectFallFloorMultiple.OwnVolumeOff(this);
        yield return new WaitForSeconds(3f);
        NoiseRules.Freeze(ParentObject);
        NoiseRules.MarkFallen(ParentObject);
        yield return new WaitForSeconds(10f);
        if (ParentObject.Exists())
            Destroy(ParentObject);
    }
}
