namespace FiveDays.Game.Enemies;

/// <summary>A silent falling prop that the old woman hears each time it meets the boards; 5 s later it lies still, marked as fallen.</summary>
public sealed class ObjectFallFloorMultiple() : HerNoiseObject(NoiseFalls.Books)
{
    public GameObject ParentObject = null!;

    protected override IEnumerator Afterwards() => LieStill(ParentObject, Fall.StillSeconds);
}
