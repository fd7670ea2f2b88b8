using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>Junk that crashes down for the old woman to hear; once it has sounded the player walks through it, and 10 s on it is gone.</summary>
public sealed class objectSoundAndDestroys : Component
{
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Hagvor;
    public Template spawnObject;
    public GameObject ParentObject;
    public AudioClip ObjectLjud;
    public bool haveMakedSound;

    public override void Start() => Hagvor = Find(ObjectNames.HagvorParent) ?? Hagvor;

    public override void OnTriggerEnter(Collider other)
    {
        if (haveMakedSound && other.GameObject.CompareTag(Tags.Player))
            WalkThrough.Let(World, ParentObject, other);
        StartCoroutine(Noise(other.GameObject.Tag));
    }

    private IEnumerator Noise(string tag)
    {
        if (tag != Tags.Golv)
            yield break;
        NoiseRules.Hear(NoiseRules.Brain(Hagvor), 5);
        NoiseRules.Play(this, ObjectLjud);
        NoiseRules.MarkForHer(this, spawnObject);
        yield return new WaitForSeconds(2f);
        haveMakedSound = true;
        yield return new WaitForSeconds(10f);
        if (ParentObject.Exists())
            Destroy(ParentObject);
    }
}
