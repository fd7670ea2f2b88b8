/*
 * Names the integers 0 to 4 that stand for a stored difficulty choice.
 */
namespace FiveDays.Game.Common;

/// <summary>The stored difficulty codes ("DiffData").</summary>
public static class Difficulty
{
    public const int Normal = 0;
    public const int Easy = 1;
    public const int Hard = 2;
    public const int Extreme = 3;
    public const int Practice = 4;
}
