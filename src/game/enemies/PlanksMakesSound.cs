using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>A board that clatters down onto the boards for the old woman to hear; once it has, the player walks through it.</summary>
public sealed class PlanksMakesSound : Component
{
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Hagvor;
    public Template spawnObject;
    public AudioClip ObjectLjud;
    public bool haveMakedSound;

    public override void Start() => Hagvor = Find(ObjectNames.HagvorParent) ?? Hagvor;

    public override void OnTriggerEnter(Collider other)
    {
        if (haveMakedSound && other.GameObject.CompareTag(Tags.Player))
            WalkThrough.Let(World, WalkThrough.PropOf(this), other);
        StartCoroutine(Noise(other.GameObject.Tag));
    }

    private IEnumerator Noise(string tag)
    {
        if (tag != Tags.Golv)
            yield break;
        NoiseRules.Hear(NoiseRules.Brain(Hagvor), 5);
        // a marker is always placed, so the board always sounds
        NoiseRules.Play(this, ObjectLjud);
        NoiseRules.MarkForHer(this, spawnObject);
        yield return new WaitForSeconds(2f);
        haveMakedSound = true;
    }
}
