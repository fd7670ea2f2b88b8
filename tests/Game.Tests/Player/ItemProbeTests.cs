/*
 * Takes the cutting pliers and drops them again, checking the inventory's haveAvbitare flag after
 * each and writing the rest to the test output.
 */
using FiveDays.Game.Common;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Player;

public sealed class ItemProbeTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        var run = new HouseRun(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice)));
        run.World.RunFor(HouseRun.FirstWakeUpEnds + 0.5f);
        var me = new TestPlayer(run.World) { Trace = output.WriteLine };
        var inv = run.World.Find("GameController").GetComponent<InventoryController>();
        me.Take("CuttingPliers");
        Assert.True(inv.haveAvbitare);
        output.WriteLine($"held, hand shown {run.World.Find("HandCuttingPliers") != null}");
        me.Press(ItemScreen.DropButton);
        Assert.False(inv.haveAvbitare);
        // Gives the dropped copy a second to settle. Its place is only printed: a copy that is not
        // found leaves the text blank and fails nothing.
        me.Wait(1f);
        var dropped = run.World.Find("CuttingPliers(Clone)");
        output.WriteLine($"dropped at {dropped?.Transform.Position}");
    }
}
