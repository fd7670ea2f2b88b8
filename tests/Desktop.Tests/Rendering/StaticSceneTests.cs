using FiveDays.Desktop.Rendering;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;

namespace FiveDays.Desktop.Tests.Rendering;

public class StaticSceneTests
{
    /// <summary>
    /// The house's static bake is planned while the scene is built, before its components start; in nightmare mode
    /// they repaint the wallpaper when they start, so the plan no longer fits and the house is baked anew (it once
    /// kept the normal wallpaper on every wall). Otherwise the plan made ahead is kept.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void APlanMadeBeforeTheHouseStartsFitsUnlessItsStartRepaintsTheWalls(int nightmare, bool fits)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingKeys.NightMareOnOff, nightmare);
        var world = new World(settings, seed: 1);
        SceneCatalog.Register(world);
        world.Start(SceneCatalog.House);
        var plan = new StaticScene(world).PlanBake();
        Assert.True(StaticScene.StillFits(plan));

        world.Step(1f / 60f);
        Assert.Equal(fits, StaticScene.StillFits(plan));
    }
}
