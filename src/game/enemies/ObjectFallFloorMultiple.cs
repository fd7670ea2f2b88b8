using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>A silent falling prop that the old woman hears each time it meets the boards; 5 s later it lies still, marked as fallen.</summary>
public sealed class ObjectFallFloorMultiple : Component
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
        if (tag == Tags.Golv)
            StartCoroutine(Noise(tag));
    }

    private IEnumerator Noise(string tag)
    {
        if (tag != Tags.Golv)
            yield break;
        NoiseRules.Hear(NoiseRules.Brain(Hagvor), 4);
        NoiseRules.MarkForHer(this, spawnObject);
        OwnVolumeOff(this);
        yield return new WaitForSeconds(5f);
        NoiseRules.Freeze(ParentObject);
        NoiseRules.MarkFallen(ParentObject);
    }

    internal static void OwnVolumeOff(Component c)
    {
        if (c.GetComponent<Collider>() is { } own)
            own.Enabled = false;
    }
}
