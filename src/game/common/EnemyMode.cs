namespace FiveDays.Game.Common;

/// <summary>The stored enemy modes ("hagvorbrumlekboth").</summary>
public static class EnemyMode
{
    public const int Both = 0;
    public const int OnlyHagvor = 1;
    public const int OnlyBrumlek = 2;
}
