namespace FiveDays.Game.Enemies;

/// <summary>The Christmas tree's crash on a hard floor, for the old woman (not when only the old man plays).</summary>
public sealed class ChristmasTreeFalls() : HerNoiseObject(NoiseFalls.Tree)
{
    public AudioClip ObjectLjud = null!;

    protected override AudioClip Sound() => ObjectLjud;
}
