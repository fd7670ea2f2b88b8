namespace FiveDays.Game.Enemies;

/// <summary>
/// The noise volume of a prop with a sound of its own: heard, it plays the sound; where its kind gives a time, the
/// prop then lies still that much later, marked as fallen.
/// </summary>
public abstract class FallingProp(NoiseFall fall) : HerNoiseObject(fall)
{
    public GameObject ParentObject = null!;
    public AudioClip ObjectLjud = null!;

    protected override AudioClip Sound() => ObjectLjud;

    protected override IEnumerator Afterwards() => Fall.StillSeconds > 0f ? LieStill(ParentObject, Fall.StillSeconds) : base.Afterwards();
}
