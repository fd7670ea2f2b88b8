using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>
/// The volume of a falling prop (a lamp, a table, a coat hanger): on the boards the old woman hears it and comes;
/// 5 s later the prop lies still, marked as fallen for the furniture reset. On the attic's boards it only sounds.
/// </summary>
public sealed class objectFallFloor : Component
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
        if (tag is Tags.Golv or Tags.GolvVind)
            StartCoroutine(Noise(tag));
    }

    private IEnumerator Noise(string tag) => FallNoise.Landing(this, tag, Hagvor, spawnObject, ParentObject, ObjectLjud, null);
}
