using FiveDays.Engine.Core;

namespace FiveDays.Game.Tests;

/// <summary>
/// What a house load makes the same way each time (the walkable surface), kept for the whole test run as the host
/// keeps it for a whole game: every house a test builds after the first takes the kept bake instead of baking
/// again. The cache checks that the colliders are the same before it serves, so a house with other settings still
/// bakes its own.
/// </summary>
internal static class TestAssets
{
    public static AssetCache Shared { get; } = new();
}
