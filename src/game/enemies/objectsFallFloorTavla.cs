using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>
/// A painting that came off the wall: on the boards it crashes with one of its sounds and the old woman comes; 6 s
/// later it lies still and takes the fallen mark, once.
/// </summary>
public sealed class objectsFallFloorTavla : Component
{
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Hagvor;
    public Template spawnObject;
    public GameObject ParentObject;
    public AudioClip[] ObjectLjud = Array.Empty<AudioClip>();
    public bool notMore;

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
        NoiseRules.Play(this, ClipPick.Any(World.Random, ObjectLjud));
        NoiseRules.MarkForHer(this, spawnObject);
        yield return new WaitForSeconds(6f);
        NoiseRules.Freeze(ParentObject);
        nameIt();
    }

    public void nameIt()
    {
        if (notMore)
            return;
        notMore = true;
        NoiseRules.MarkFallen(ParentObject);
    }
}
