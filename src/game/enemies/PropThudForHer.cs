namespace FiveDays.Game.Enemies;

/// <summary>
/// A prop that crashes down onto the boards for the old woman to hear; 2 s after it has sounded the player walks
/// through it. The box, the board and the junk that is then taken away each carry their own.
/// </summary>
public abstract class PropThudForHer() : HerNoiseObject(NoiseFalls.Thud)
{
    public AudioClip ObjectLjud = null!;
    public bool haveMakedSound;

    public override void OnTriggerEnter(Collider other)
    {
        if (haveMakedSound && other.GameObject.CompareTag(Tags.Player))
            WalkThrough.Let(World, Prop, other);
        base.OnTriggerEnter(other);
    }

    /// <summary>What the player walks through once the prop has sounded.</summary>
    protected virtual GameObject Prop => WalkThrough.PropOf(this);

    /// <summary>What follows once the player may walk through; nothing, unless the prop is then taken away.</summary>
    protected virtual IEnumerator AfterSounded()
    {
        yield break;
    }

    // a marker is always placed, so the prop always sounds
    protected override AudioClip Sound() => ObjectLjud;

    protected override IEnumerator Afterwards()
    {
        yield return new WaitForSeconds(2f);
        haveMakedSound = true;
        yield return AfterSounded();
    }
}
