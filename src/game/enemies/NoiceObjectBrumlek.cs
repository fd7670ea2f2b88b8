using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>A noise only the old man hears when it lands on the boards; it is gone 5 s later unless it replaced one of his markers.</summary>
public sealed class NoiceObjectBrumlek : Component
{
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Brumlek;
    public Template spawnObject;

    public override void Start() => Brumlek = Find(ObjectNames.BrumlekParent) ?? Brumlek;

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
        NoiseRules.Hear(NoiseRules.Brain(Brumlek), 5);
        var replaced = Find(ObjectNames.NoiseMarkerBrumlek) != null;
        NoiseRules.MarkForHim(this, spawnObject);
        if (!replaced)
            Destroy(GameObject, 5f);
    }
}
