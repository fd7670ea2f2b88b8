namespace FiveDays.Game.Enemies;

/// <summary>The sewer water ("MonsterTrigger"): a player who steps in is taken by the monster 2.3 s later.</summary>
public sealed class MonsterTrigger : MonsterWater
{
    public const float SewerHeight = -10.513f;

    protected override float EatDelay => 2.3f;
    protected override float MonsterHeight => SewerHeight;
}
