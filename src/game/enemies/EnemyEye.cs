using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The old woman's eye, on "HagvorEyes".</summary>
public sealed class EnemyEye : EnemySight
{
    public GameObject hagvor = null!;

    protected override EnemyAI Brain => hagvor.Required<EnemyAIHagvor>();
}
