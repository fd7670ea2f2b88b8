namespace FiveDays.Game.Enemies;

/// <summary>A falling cardboard box: heard like any falling prop, and its extra collider goes once it has landed.</summary>
public sealed class kartongTrigger() : FallingProp(NoiseFalls.Prop)
{
    public GameObject extraCollider = null!;

    protected override IEnumerator Afterwards()
    {
        extraCollider.SetActive(false);
        return base.Afterwards();
    }
}
