using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>A falling cardboard box: heard like any falling prop, and its extra collider goes once it has landed.</summary>
public sealed class kartongTrigger : Component
{
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Hagvor;
    public Template spawnObject;
    public GameObject ParentObject;
    public AudioClip ObjectLjud;
    public GameObject extraCollider;

    public override void Start() => Hagvor = Find(ObjectNames.HagvorParent) ?? Hagvor;

    public override void OnTriggerEnter(Collider other)
    {
        // only a contact it listens for starts a run of its routine
        var tag = other.GameObject.Tag;
        if (tag is Tags.Golv or Tags.GolvVind)
            StartCoroutine(Noise(tag));
    }

    private IEnumerator Noise(string tag) => FallNoise.Landing(this, tag, Hagvor, spawnObject, ParentObject, ObjectLjud, extraCollider);
}
