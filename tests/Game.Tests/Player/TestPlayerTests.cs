using FiveDays.Game.Common;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Player;

/// <summary>The test player gets about the house by the controls alone.</summary>
public sealed class TestPlayerTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void It_walks_from_the_bedroom_to_the_main_door_and_the_kitchen_and_aims_the_view()
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice)));
        run.World.RunFor(0.5f);
        var me = new TestPlayer(run.World) { Trace = output.WriteLine };

        me.WalkTo("HallSouth");
        Assert.InRange(me.Feet.Y, -0.2f, 0.2f);
        me.Face("HandWheelPlace");
        Assert.True(run.World.Physics.Raycast(me.View.Position, me.View.Forward, out var hit, 5f));
        Assert.Equal("HandWheelPlace", hit.GameObject.Name);

        // through the closed doors on the way and round the corner into the kitchen
        me.WalkTo("Kitchen");
        Assert.True(Vector3.Distance(me.Feet, HousePlaces.Point("Kitchen")) < 1.3f);
    }
}
