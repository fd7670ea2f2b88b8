using FiveDays.Engine.Core;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The real house scene with every builder, opened once for a test class.</summary>
public sealed class WholeHouse
{
    public WholeHouse()
    {
        World = new World(seed: 5, assets: TestAssets.Shared);
        SceneCatalog.Register(World);
        World.Start(SceneCatalog.House);
    }

    public World World { get; }
}
