using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>A silent thing from the child's room that calls the old woman when it lands; 5 s later it takes the fallen mark.</summary>
public sealed class babyCallHagvor : Component
{
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Hagvor;
    public Template spawnObject;
    public GameObject ParentObject;

    public override void Start() => Hagvor = Find(ObjectNames.HagvorParent) ?? Hagvor;

    public override void OnTriggerEnter(Collider other)
    {
        // only a contact it listens for starts a run of its routine
        var tag = other.GameObject.Tag;
        if (tag is Tags.Golv or Tags.Balkong)
            StartCoroutine(Noise(tag));
    }

    private IEnumerator Noise(string tag)
    {
        if (tag is not (Tags.Golv or Tags.Balkong))
            yield break;
        NoiseRules.Hear(NoiseRules.Brain(Hagvor), 5);
        NoiseRules.MarkForHer(this, spawnObject);
        yield return new WaitForSeconds(5f);
        NoiseRules.MarkFallen(ParentObject);
    }
}
