using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Flow;

/// <summary>The teddy in the real house: carried from the pillow to the cradle by the test player, and the ending that follows.</summary>
public class TeddyInTheHouseTests
{
    private static GameObject Girl(HouseRun run) => run.World.Objects.FindIncludingInactive(CreaturesGhost.Girl)!;

    /// <summary>Takes the teddy from wherever it lies, walks it into the child's room and drops it into the cradle.</summary>
    private static void CarryToTheCradle(TestPlayer me, string teddy)
    {
        me.Take(teddy);
        var cradle = me.World.Find("Cradle")!;
        me.Approach(cradle, 0.9f);
        me.Face(cradle);
        me.Press(ItemScreen.DropButton);
    }

    [Fact]
    public void The_player_carries_the_teddy_to_the_cradle_the_girl_appears_and_the_next_ending_is_the_teddy_one()
    {
        var run = HouseRun.AfterStart();
        run.SendHuntersAway();
        var me = new TestPlayer(run.World);
        Assert.NotNull(run.World.Find(HouseTeddy.Teddy));

        CarryToTheCradle(me, HouseTeddy.Teddy);
        // on his way in he passed her: the room is empty until the teddy has gone
        Assert.False(Girl(run).ActiveSelf);
        me.WaitUntil(() => run.Settings.GetInt(SettingKeys.TeddyInPlace) == 1, 5f, "the teddy to fade out in the cradle");
        Assert.True(Girl(run).ActiveSelf);
        Assert.True(run.Day.pallidraAppeard);
        Assert.Null(run.World.Find("Teddy(Clone)"));

        // the main door's end scene follows with the same stored settings
        run.World.LoadScene(SceneCatalog.End);
        run.World.Step(TestPlayer.Frame);
        run.World.Step(TestPlayer.Frame);
        Assert.True(run.World.Objects.FindIncludingInactive("TeddyEndNursery")!.ActiveInHierarchy);
        Assert.False(run.World.Objects.FindIncludingInactive("TeddyEndHagvor1")!.ActiveInHierarchy);
    }

    [Fact]
    public void A_teddy_the_day_has_put_back_can_be_carried_to_the_cradle_again()
    {
        var run = HouseRun.AfterStart();
        run.SendHuntersAway();
        var me = new TestPlayer(run.World);
        // carried off and dropped on the landing: the next morning puts it back on the pillow, as "Teddy"
        me.Take(HouseTeddy.Teddy);
        me.WalkTo("BedroomDoorOutside", 0.6f);
        me.Press(ItemScreen.DropButton);
        me.WaitUntil(() => run.World.Find("Teddy(Clone)") != null, 1f, "the teddy on the floor");
        var underBed = run.World.Find(ObjectNames.GameController)!.GetComponent<playerCaughtUnderBed>()!;
        underBed.StartCoroutine(underBed.EndDayUnderBed());
        me.WaitUntil(() => run.World.Find("Teddy(Clone)") == null && run.World.Find(HouseTeddy.Teddy) != null, 20f, "the teddy put back");
        var back = run.World.Find(HouseTeddy.Teddy)!;
        Assert.Equal(run.Day.TeddyPos.Position, back.Transform.Position);
        me.WaitUntil(() => run.Day.Hagvor.GetComponent<EnemyAIHagvor>()!.Enabled, 20f, "the wake-up");
        run.SendHuntersAway();

        CarryToTheCradle(me, HouseTeddy.Teddy);
        me.WaitUntil(() => run.Settings.GetInt(SettingKeys.TeddyInPlace) == 1, 5f, "the renamed teddy to fade out");
        Assert.True(Girl(run).ActiveSelf);
    }

    /// <summary>Beyond the lawn's far edge, where nothing holds it: it drops to the reset volume under the map.</summary>
    private static void FallsOutOfTheHouse(HouseRun run, GameObject teddy, string which)
    {
        teddy.Transform.Position = new Vector3(0f, 2f, Grounds.Land.Z1 + 10f);
        run.World.RunFor(4f);
        var reset = run.World.Find(ObjectNames.ObjectResetPoint)!.Transform.Position;
        var at = teddy.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(reset.X, reset.Z)) < 0.8f && MathF.Abs(at.Y - reset.Y) < 1f,
            $"{which} came back to the reset point, not to {at}");
    }

    [Fact]
    public void A_dropped_teddy_that_falls_out_of_the_house_comes_back_to_the_reset_point()
    {
        var run = HouseRun.AfterStart();
        run.SendHuntersAway();
        var me = new TestPlayer(run.World);
        // the pillow's own and the one each morning puts back lie still until taken: only a dropped one can fall
        me.Take(HouseTeddy.Teddy);
        me.WalkTo("BedroomDoorOutside", 0.6f);
        me.Press(ItemScreen.DropButton);
        me.WaitUntil(() => run.World.Find("Teddy(Clone)") != null, 1f, "the teddy on the floor");
        FallsOutOfTheHouse(run, run.World.Find("Teddy(Clone)")!, "the dropped teddy");
        // and it still keeps out of his way: he walks through where it lies
        me.WalkTo(run.World.Find(ObjectNames.ObjectResetPoint)!.Transform.Position, within: 0.3f);
    }

    [Fact]
    public void While_she_catches_the_player_the_cradle_takes_no_teddy()
    {
        var run = HouseRun.AfterStart();
        run.SendHuntersAway();
        var me = new TestPlayer(run.World);
        var her = run.Day.Hagvor.GetComponent<EnemyAIHagvor>()!;
        her.playerGetCaught = true;
        CarryToTheCradle(me, HouseTeddy.Teddy);
        me.Wait(4f);
        Assert.Equal(0, run.Settings.GetInt(SettingKeys.TeddyInPlace));
        Assert.False(run.Day.pallidraAppeard);
        var dropped = run.World.Find("Teddy(Clone)")!;
        Assert.Equal(teddyInVagga.TeddyTag, dropped.Tag);
        Assert.All(dropped.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(1f, r.Material!.Color.A));
    }
}
