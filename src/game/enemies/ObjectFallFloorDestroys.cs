namespace FiveDays.Game.Enemies;

/// <summary>A prop that breaks on the boards: heard once, still after 3 s, gone 10 s after that.</summary>
public sealed class ObjectFallFloorDestroys() : FallingProp(NoiseFalls.Breaking)
{
    public bool touchGround;

    protected override bool Alert() => Once(ref touchGround);

    protected override IEnumerator Afterwards()
    {
        yield return base.Afterwards();
        yield return new WaitForSeconds(10f);
        if (ParentObject.Exists())
            Destroy(ParentObject);
    }
}
