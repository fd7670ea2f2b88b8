using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>A silent noise maker: it drops to the ground, calls the old woman there and is gone 5 s later.</summary>
public sealed class noiceObjectFalls() : HerNoiseObject(NoiseFalls.Dropper)
{
    protected override IEnumerator Afterwards()
    {
        if (GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = true;
        Destroy(GameObject, 5f);
        yield break;
    }
}
