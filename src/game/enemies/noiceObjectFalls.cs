using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>A silent noise maker: it drops to the ground, calls the old woman there and is gone 5 s later.</summary>
public sealed class noiceObjectFalls : Component
{
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Hagvor;
    public Template spawnObject;

    public override void Start() => Hagvor = Find(ObjectNames.HagvorParent) ?? Hagvor;

    public override void OnTriggerEnter(Collider other)
    {
        // only a contact it listens for starts a run of its routine
        var tag = other.GameObject.Tag;
        if (tag is Tags.Golv or Tags.Grus or Tags.Balkong)
            StartCoroutine(Noise(tag));
    }

    private IEnumerator Noise(string tag)
    {
        if (tag is not (Tags.Golv or Tags.Grus or Tags.Balkong))
            yield break;
        NoiseRules.Hear(NoiseRules.Brain(Hagvor), 4);
        NoiseRules.MarkForHer(this, spawnObject);
        if (GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = true;
        Destroy(GameObject, 5f);
    }
}
