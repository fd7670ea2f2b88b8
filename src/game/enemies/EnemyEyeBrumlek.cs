/*
 * Gives the shared sight test the old man's brain, looked up on brumlek at each read.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>The old man's eye.</summary>
public sealed class EnemyEyeBrumlek : EnemySight
{
    public GameObject brumlek = null!;

    protected override EnemyAI Brain => brumlek.Required<EnemyAIBrumlek>();
}
