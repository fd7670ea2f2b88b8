using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>
/// A prop that crashes down onto the boards for the old woman to hear; 2 s after it has sounded the player walks
/// through it. The box, the board and the junk that is then taken away each carry their own.
/// </summary>
public abstract class PropThudForHer : Component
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
            WalkThrough.Let(World, Prop, other);
        StartCoroutine(Noise(other.GameObject.Tag));
    }

    /// <summary>What the player walks through once the prop has sounded.</summary>
    protected virtual GameObject Prop => WalkThrough.PropOf(this);

    /// <summary>What follows once the player may walk through; nothing, unless the prop is then taken away.</summary>
    protected virtual IEnumerator AfterSounded()
    {
        yield break;
    }

    private IEnumerator Noise(string tag)
    {
        if (tag != Tags.Golv)
            yield break;
        NoiseRules.Hear(NoiseRules.Brain(Hagvor), 5);
        // a marker is always placed, so the prop always sounds
        NoiseRules.Play(this, ObjectLjud);
        NoiseRules.MarkForHer(this, spawnObject);
        yield return new WaitForSeconds(2f);
        haveMakedSound = true;
        yield return AfterSounded();
    }
}
