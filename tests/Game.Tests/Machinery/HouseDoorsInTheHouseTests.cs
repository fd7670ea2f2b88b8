/*
 * Checks the doors and the climbable window as the full house scene wires them. The first test
 * plays open clips directly on one door of four kinds, waits for the tags to follow, then lets the
 * day reset close them. The second drives the window with key presses through Press, following the
 * player out onto the roof and back. Both read state between timed runs, because tags, cameras and
 * the player's active flag change only as the world advances.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Flow;
using FiveDays.Game.Machinery;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Machinery;

/// <summary>The door wiring in the real house scene.</summary>
public sealed class HouseDoorsInTheHouseTests
{
    [Fact]
    public void Every_door_of_the_floor_plan_follows_its_clips_and_the_day_reset_closes_the_open_ones()
    {
        var run = new HouseRun(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice)));
        var reset = run.World.Find(ObjectNames.GameController)!.Required<resetDay>();
        // Each row gives the object's name, its open clip, the tag it rests with open and closed,
        // and a check that the expected script is attached. The tag spellings differ in case
        // between kinds and are compared exactly.
        var doors = new (string Name, string Open, string OpenTag, string ClosedTag, Func<GameObject, bool> Scripted)[]
        {
            ("DoorBedroom", "HouseDoorOpen", Tags.InnerdoorOpen, Tags.InnerdoorClosed, d => d.GetComponent<OpenCloseDoors>() != null),
            ("KitchenCupboard1", "KitchenDoorOpen", "kitchendoorOpen", "kitchendoorclosed", d => d.GetComponent<OpenCloseKitchenDoor1>() != null),
            ("FridgeDoor", "WardrobeOpen", "lockerdooropen", "lockerdoorclosed", d => d.GetComponent<OpenCloseKyl>() != null),
            ("KitchenDrawer1", "drawerOpen", "draweropen", "drawerclosed", d => d.GetComponent<OpenCloseLoda1>() != null),
        };
        foreach (var (name, open, openTag, _, scripted) in doors)
        {
            var door = run.World.Objects.FindIncludingInactive(name)!;
            Assert.True(scripted(door), name);
            door.Required<Animation>().Play(open);
        }
        // The clips were started together, so one wait of 0.7 s covers the four of them; the same
        // wait is enough for closing.
        run.World.RunFor(0.7f);
        foreach (var (name, _, openTag, _, _) in doors)
            Assert.Equal(openTag, run.World.Objects.FindIncludingInactive(name)!.Tag);

        // No close clip is played here, so the closed tags below can come only from the reset.
        reset.resetDays();
        run.World.RunFor(0.7f);
        foreach (var (name, _, _, closedTag, _) in doors)
            Assert.Equal(closedTag, run.World.Objects.FindIncludingInactive(name)!.Tag);
    }

    [Fact]
    public void The_player_climbs_out_of_the_child_room_window_and_back_in()
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice)));
        run.World.RunFor(1f);
        var world = run.World;
        var player = world.Find(ObjectNames.Player)!;
        var use = world.Find(HouseUseRay.ScriptHolder)!.Required<openDoors>();
        var jump = use.winController.Required<PlayerWindowController>();
        var button = world.Objects.FindIncludingInactive(HouseHud.UseButton)!;

        // Standing at the inner landing point puts him in the window's inside volume, and the turn
        // that follows makes him face it.
        player.Transform.Position = jump.PlayerInPos.Position;
        // east, toward the window
        player.Transform.Rotation = MathUtil.Euler(0f, -90f, 0f);
        world.RunFor(0.2f);
        Assert.True(use.canJumpOut);
        Assert.True(button.ActiveSelf);

        // crouched he cannot climb: the button stays as it was and the press does nothing
        var crawl = use.checkPcrouch.Required<playerCrawl>();
        Press(world, "C");
        Assert.True(crawl.PlayerHukarSig);
        Press(world);
        // Half a second gives a wrongly accepted press time to show; he is still active, so no
        // climb began.
        world.RunFor(0.5f);
        Assert.True(player.ActiveSelf);
        Assert.True(use.canJumpOut);
        // The same key toggles the crouch off again, after which the use key is expected to work.
        Press(world, "C");
        Assert.False(crawl.PlayerHukarSig);
        world.RunFor(0.5f);

        Press(world);
        // During the climb the player object is inactive and the indoor window camera takes the
        // view; canJumpOut drops at once, so the climb cannot be asked for twice.
        Assert.False(player.ActiveSelf);
        Assert.True(jump.camIndoor.ActiveSelf);
        Assert.False(use.canJumpOut);
        // The climb is over within 1.3 s: the player is active again and stands within half a
        // metre of the outer landing point.
        world.RunFor(1.3f);
        Assert.True(player.ActiveSelf);
        Assert.False(jump.camIndoor.ActiveSelf);
        Assert.True(Vector3.Distance(jump.PlayerOutPos.Position, player.Transform.Position) < 0.5f);
        Assert.True(use.checkPcrouch.ActiveSelf);

        // on the roof he lands in the outer volume: turned back to the window he can climb in
        world.RunFor(0.2f);
        Assert.True(use.canJumpIn);
        player.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        world.RunFor(0.1f);
        Press(world);
        world.RunFor(1.3f);
        Assert.True(Vector3.Distance(jump.PlayerInPos.Position, player.Transform.Position) < 0.5f);
        Assert.True(player.ActiveSelf);
    }

    private static void Press(World world, string key = "F")
    {
        // Down for one frame and up for the next, so the game sees both the press and the release
        // before the test goes on.
        world.Input.SetKey(key, true);
        world.Step(1f / 60f);
        world.Input.SetKey(key, false);
        world.Step(1f / 60f);
    }
}
