namespace FiveDays.Game.Enemies;

/// <summary>
/// A painting that came off the wall: on the boards it crashes with one of its sounds and the old woman comes; 6 s
/// later it lies still and takes the fallen mark, once.
/// </summary>
public sealed class objectsFallFloorTavla() : HerNoiseObject(NoiseFalls.Painting)
{
    public GameObject ParentObject = null!;
    public AudioClip[] ObjectLjud = Array.Empty<AudioClip>();
    public bool notMore;

    protected override AudioClip? Sound() => ClipPick.Any(World.Random, ObjectLjud);

    protected override IEnumerator Afterwards()
    {
        yield return new WaitForSeconds(Fall.StillSeconds);
        NoiseRules.Freeze(ParentObject);
        nameIt();
    }

    public void nameIt()
    {
        if (Once(ref notMore))
            NoiseRules.MarkFallen(ParentObject);
    }
}
