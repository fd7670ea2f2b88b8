using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Machinery;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Player;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>Shot and tased old people in the house: the ragdoll, its while on the floor, its fade, and the return.</summary>
public class KnockOutTests
{
    private static readonly Vector3 Ahead = FightRoom.PlayerFeet + new Vector3(0f, 0f, -7f);

    [Fact]
    public void A_shot_old_woman_falls_as_a_ragdoll_lies_fades_and_comes_back_at_a_start_point_after_her_countdown()
    {
        var r = new FightRoom(Difficulty.Extreme, EnemyMode.OnlyHagvor);
        r.HoldShotgun();
        var her = r.Her;
        r.Place(her, Ahead);
        r.FireAt(her.GameObject);
        r.World.Step(TestPlayer.Frame);

        Assert.True(her.hitByGun && her.ragdollSpawn);
        var ragdoll = r.Copy(Ragdolls.HagvorRagdollShoot + ObjectNames.CloneSuffix);
        Assert.NotNull(ragdoll);
        Assert.False(her.hagvorDisaper.ActiveInHierarchy, "her drawn body is hidden while the ragdoll stands in for her");
        Assert.True(r.World.Named(KnockOuts.TextName("Hagvor", "GoneExtremeShotText")).Child(KnockOuts.Message).ActiveInHierarchy,
            "the extreme shot's defeat text shows");

        // thrown away from the player, it comes to lie on the floor and stays opaque for its whole while (15 s on extreme)
        var from = ragdoll.Transform.Position;
        r.World.RunFor(3f);
        Assert.True(ragdoll.Transform.Position.Z < from.Z - 0.3f, "the shot throws her away from the player");
        Assert.True(ragdoll.Required<Rigidbody>().IsSleeping || ragdoll.Required<Rigidbody>().Velocity.Length() < 0.2f);
        var skin = ragdoll.Child(Ragdolls.Figure).Child("Face").Required<MeshRenderer>().Material!;
        r.World.RunFor(11.5f);
        Assert.Equal(1f, skin.Color.A);
        r.World.RunFor(1f);
        Assert.True(skin.Color.A < 1f, "the fade starts once she has lain 15 s");

        r.Run.RunUntil(() => ragdoll.IsDestroyed, 6f);
        Assert.True(ragdoll.IsDestroyed);
        Assert.True(r.HerReturn.startTimer2);
        Assert.True(her.hitByGun, "she stays down through her countdown");

        // the long countdown on extreme is 15 s
        var waited = r.Run.RunUntil(() => !her.hitByGun && her.hagvorDisaper.ActiveInHierarchy && !r.HerReturn.startTimer2, 20f);
        Assert.InRange(waited, 14.5f, 15.5f);
        Assert.False(her.hitByGun || her.ragdollSpawn || her.huntPlayer);
        Assert.Equal(Tags.Hagvor, her.GameObject.Tag);
        var start = r.HerReturn.StartPoint((int)r.HerReturn.RandomNR);
        Assert.True(Vector3.Distance(start.Position, her.Transform.Position) < 1f, $"she is back at start point {r.HerReturn.RandomNR}");
        Assert.True(r.World.Named(KnockOuts.HagvorEyeLock).ActiveInHierarchy, "she comes back with heavy eyelids");
    }

    [Fact]
    public void A_tased_old_man_shakes_drops_the_dart_falls_and_comes_back_tagged_as_himself_at_once_on_hard()
    {
        var r = new FightRoom(Difficulty.Hard, EnemyMode.OnlyBrumlek);
        r.HoldTaser();
        var him = r.Him;
        r.Place(him, Ahead);
        r.FireAt(him.GameObject);
        r.Me.WaitUntil(() => him.hitByArrow, 1f, "the dart to reach him");
        var dart = r.Copy("TaserArrow" + ObjectNames.CloneSuffix)!;
        Assert.Same(him.Transform, dart.Transform.Parent);
        Assert.True(dart.Child(Guns.Electricity).ActiveInHierarchy, "the dart sparks in him");
        r.World.RunFor(0.1f);
        Assert.Equal(Tags.Untagged, him.GameObject.Tag);

        // 3 s later the dart drops out as a pick-up, and so does he: his ragdoll lies where he stood
        r.Run.RunUntil(() => dart.IsDestroyed, 3.2f);
        Assert.True(dart.IsDestroyed);
        Assert.NotNull(r.Copy("TaserDart" + ObjectNames.CloneSuffix));
        r.World.RunFor(0.2f);
        var ragdoll = r.Copy(Ragdolls.BrumlekRagdoll + ObjectNames.CloneSuffix);
        Assert.NotNull(ragdoll);
        Assert.False(him.hagvorDisaper.ActiveInHierarchy);

        // he lies his while and fades; on hard his short countdown is nothing: he is back on the next frame
        r.Run.RunUntil(() => ragdoll.IsDestroyed, Ragdolls.LieSeconds + 5.5f);
        r.World.Step(TestPlayer.Frame);
        Assert.False(him.hitByArrow || him.brumlekElectric || him.ragdollSpawn);
        Assert.True(him.hagvorDisaper.ActiveInHierarchy && him.brumlekEye.GameObject.ActiveInHierarchy);
        Assert.Equal(Tags.Brumlek, him.GameObject.Tag);
    }

    [Fact]
    public void The_player_walks_through_where_the_knocked_out_old_woman_stood()
    {
        var r = new FightRoom(Difficulty.Normal, EnemyMode.OnlyHagvor);
        r.HoldShotgun();
        var her = r.Her;
        var stood = FightRoom.PlayerFeet + new Vector3(0f, 0f, -2.5f);
        r.Place(her, stood);
        r.FireAt(her.GameObject);
        r.World.RunFor(2f);
        Assert.True(her.hitByGun);
        // her ragdoll was thrown off ahead; the body she stands in while hidden is no wall
        r.Me.Push(new Vector3(0f, 0f, -1f), 1.2f);
        Assert.True(r.Me.Feet.Z < stood.Z - 0.5f, $"past where she stood (at z {r.Me.Feet.Z:0.00})");
    }

    [Fact]
    public void A_capture_while_the_old_woman_lies_knocked_out_fades_her_at_once_and_she_is_back_as_soon_as_it_is_done()
    {
        var r = new FightRoom(Difficulty.Normal);
        // he waits upstairs, his back to the door, until he is wanted
        var him = r.Him;
        r.Place(him, r.Me.Place("CameraRoom"), 90f);
        r.HoldShotgun();
        var her = r.Her;
        r.Place(her, Ahead);
        r.FireAt(her.GameObject);
        r.World.RunFor(1f);
        var ragdoll = r.Copy(Ragdolls.HagvorRagdollShoot + ObjectNames.CloneSuffix)!;
        var skin = ragdoll.Child(Ragdolls.Figure).Child("Face").Required<MeshRenderer>().Material!;
        Assert.Equal(1f, skin.Color.A);

        // the old man walks up behind the player and takes him
        r.Place(him, FightRoom.PlayerFeet + new Vector3(0f, 0f, 1.2f), 180f);
        r.Me.WaitUntil(() => him.playerGetCaught, 3f, "the old man to catch the player");
        r.World.RunFor(0.5f);
        Assert.True(skin.Color.A < 1f, "her ragdoll fades as soon as he has the player");
        Assert.True(ragdoll.IsDestroyed || r.World.Find(ragdoll.Name) != null);
        // the fade takes its 5 s, and her long countdown (60 s on normal) ends at once: the player is being caught
        var back = r.Run.RunUntil(() => !her.hitByGun, 6f);
        Assert.True(ragdoll.IsDestroyed);
        Assert.False(her.hitByGun || her.ragdollSpawn);
        Assert.InRange(back, 3.5f, 5.5f);
    }
}

/// <summary>
/// The old woman's other knock-outs in the house: the spikes of the torture device leave a brittle figure of her that
/// comes apart, and a dart leaves her standing stiff a while before she falls as her ragdoll.
/// </summary>
public class FigureKnockOutTests(Xunit.Abstractions.ITestOutputHelper output)
{
    // the brittle figure goes by her ragdoll's name: whatever clears her ragdoll away clears it too
    private const string Ragdoll = Ragdolls.HagvorRagdoll + ObjectNames.CloneSuffix;

    /// <summary>
    /// The player walks to the device's lever and pulls it just as the old woman, set down in the open device with her
    /// back to the room, stands between its halves.
    /// </summary>
    private static void PullWithHerInside(FightRoom r)
    {
        var lever = r.World.Find("TortyrSpak")!;
        r.Me.Approach(lever, 1.4f);
        r.Me.Face(lever);
        r.Me.WaitUntil(() => r.Me.Shown(HouseHud.UseButton), 1f, "the use button over the lever");
        var device = r.World.Find("TortyrTub")!.Transform;
        r.Place(r.Her, device.TransformPoint(new Vector3(-0.3f, 0f, 0.45f)), device.EulerAngles.Y);
        r.Me.Press(HouseHud.UseButton);
        r.Me.WaitUntil(() => r.Her.hitByIronLady, 1f, "the spikes to reach her");
        r.World.Step(TestPlayer.Frame);
    }

    /// <summary>Runs on and fails if her countdown starts again: she comes back once per knock-out.</summary>
    private static void NoSecondCountdown(FightRoom r, float seconds)
    {
        for (var t = 0f; t < seconds; t += TestPlayer.Frame)
        {
            r.World.Step(TestPlayer.Frame);
            Assert.False(r.HerReturn.startTimer || r.HerReturn.startTimer2, "a second countdown");
        }
    }

    [Fact]
    public void The_spikes_leave_a_brittle_figure_of_her_that_breaks_when_her_while_is_up_and_she_is_back_once_after_her_short_countdown()
    {
        var r = new FightRoom(Difficulty.Normal, EnemyMode.OnlyHagvor);
        r.Me.Trace = output.WriteLine;
        var her = r.Her;
        PullWithHerInside(r);
        var figure = r.Copy(Ragdoll);
        Assert.NotNull(figure);
        Assert.Null(figure.GetComponent<RagdollFade>());
        Assert.False(her.hagvorDisaper.ActiveInHierarchy, "the figure stands in for her");
        var breaks = figure.Required<HagvorBreak>();
        var pieces = new[] { breaks.top.GameObject, breaks.head, breaks.leftArm, breaks.RightArm };

        // she stands whole her while, then her top, head and arms come away with a crash
        r.World.RunFor(Ragdolls.LieSeconds - 0.3f);
        Assert.False(breaks.haveBreaked);
        Assert.All(pieces, p => Assert.True(p.Transform.IsChildOf(figure.Transform)));
        Assert.Equal(0, r.Run.Sounds.CountOf("figureBreaks"));
        r.World.RunFor(0.5f);
        Assert.True(breaks.haveBreaked);
        Assert.All(pieces, p => Assert.Null(p.Transform.Parent));
        Assert.Equal(1, r.Run.Sounds.CountOf("figureBreaks"));
        Assert.False(r.HerReturn.startTimer, "the pieces lie before her countdown starts");

        // 5 s later the pieces are gone and her short countdown (30 s on normal) runs
        var gone = r.Run.RunUntil(() => figure.IsDestroyed, 6f);
        Assert.InRange(gone, 5f - 0.5f, 5f);
        Assert.All(pieces, p => Assert.True(p.IsDestroyed));
        Assert.True(r.HerReturn.startTimer);
        Assert.True(her.hitByIronLady, "she stays down through her countdown");
        var back = r.Run.RunUntil(() => !her.hitByIronLady, 32f);
        Assert.InRange(back, 29.5f, 30.5f);
        Assert.True(her.hagvorDisaper.ActiveInHierarchy);
        Assert.False(her.ragdollSpawn);
        NoSecondCountdown(r, 12f);
    }

    [Fact]
    public void Caught_while_her_figure_stands_the_player_sees_it_break_at_once_and_she_is_back_as_soon_as_the_pieces_are_gone()
    {
        var r = new FightRoom(Difficulty.Normal);
        // he waits upstairs, his back to the door, until he is wanted
        var him = r.Him;
        r.Place(him, r.Me.Place("CameraRoom"), 90f);
        var her = r.Her;
        PullWithHerInside(r);
        var figure = r.Copy(Ragdoll)!;
        var breaks = figure.Required<HagvorBreak>();
        r.World.RunFor(1f);
        Assert.False(breaks.haveBreaked);

        // the old man walks up behind the player and takes him: her while is cut short as her ragdoll's would be
        r.Place(him, r.Me.Feet + r.Player.Transform.Forward * -1.2f, r.Player.Transform.EulerAngles.Y);
        r.Me.WaitUntil(() => him.playerGetCaught, 3f, "the old man to catch the player");
        r.World.RunFor(0.1f);
        Assert.True(breaks.haveBreaked, "the figure breaks as soon as he has the player");
        var back = r.Run.RunUntil(() => !her.hitByIronLady && her.hagvorDisaper.ActiveInHierarchy, 8f);
        Assert.True(figure.IsDestroyed);
        Assert.False(her.ragdollSpawn);
        Assert.InRange(back, 5f - 0.5f, 5f + 0.5f);
        NoSecondCountdown(r, Ragdolls.LieSeconds + 6f);
    }

    [Fact]
    public void A_dart_holds_her_stiff_five_seconds_before_she_falls_as_her_ragdoll_and_she_is_back_when_a_dart_always_brought_her()
    {
        var r = new FightRoom(Difficulty.Normal, EnemyMode.OnlyHagvor);
        r.HoldTaser();
        var her = r.Her;
        r.Place(her, FightRoom.PlayerFeet + new Vector3(0f, 0f, -4f));
        r.FireAt(her.GameObject);
        r.Me.WaitUntil(() => her.hitByArrow, 1f, "the dart to reach her");
        r.Run.RunUntil(() => r.Copy(Ragdoll) != null, 3f + 0.3f);
        var stiff = r.Copy(Ragdoll)!;
        Assert.NotNull(stiff.GetComponent<spawnRagdoll>());
        Assert.Null(stiff.GetComponent<RagdollFade>());
        var at = stiff.Transform.Position;
        Assert.True(Vector3.Distance(at, her.Transform.Position) < 0.1f, "where she was struck");

        // after 5 s the stand-in is gone and her ragdoll lies in its place
        r.World.RunFor(5f - 0.2f);
        Assert.False(stiff.IsDestroyed);
        r.World.RunFor(0.3f);
        Assert.True(stiff.IsDestroyed);
        var ragdoll = r.Copy(Ragdoll)!;
        Assert.NotNull(ragdoll.GetComponent<RagdollFade>());
        Assert.True(Vector3.Distance(at, ragdoll.Transform.Position) < 0.5f);

        // the two lie her whole while between them, the fade takes 5 s, and her short countdown follows
        var faded = r.Run.RunUntil(() => ragdoll.IsDestroyed, Ragdolls.LieSeconds + 1f);
        Assert.InRange(faded, Ragdolls.LieSeconds - 0.5f, Ragdolls.LieSeconds + 0.2f);
        Assert.True(r.HerReturn.startTimer);
        var back = r.Run.RunUntil(() => !her.hitByArrow, 32f);
        Assert.InRange(back, 29.5f, 30.5f);
        Assert.True(her.hagvorDisaper.ActiveInHierarchy);
        NoSecondCountdown(r, 8f);
    }

    [Fact]
    public void Caught_while_she_stands_stiff_she_falls_and_fades_at_once_and_is_back_before_she_could_walk_unseen()
    {
        var r = new FightRoom(Difficulty.Normal);
        var him = r.Him;
        r.Place(him, r.Me.Place("CameraRoom"), 90f);
        r.HoldTaser();
        var her = r.Her;
        r.Place(her, FightRoom.PlayerFeet + new Vector3(0f, 0f, -4f));
        r.FireAt(her.GameObject);
        r.Me.WaitUntil(() => her.hitByArrow, 1f, "the dart to reach her");
        r.Run.RunUntil(() => r.Copy(Ragdoll) != null, 3f + 0.3f);
        var stiff = r.Copy(Ragdoll)!;
        r.World.RunFor(0.5f);

        r.Place(him, FightRoom.PlayerFeet + new Vector3(0f, 0f, 1.2f), 180f);
        r.Me.WaitUntil(() => him.playerGetCaught, 3f, "the old man to catch the player");
        r.World.RunFor(0.1f);
        Assert.True(stiff.IsDestroyed, "she falls as soon as he has the player");
        var ragdoll = r.Copy(Ragdoll)!;
        Assert.NotNull(ragdoll.GetComponent<RagdollFade>());
        // the fade takes its 5 s and her countdown ends at once: the player is being caught
        var back = r.Run.RunUntil(() => her.hagvorDisaper.ActiveInHierarchy, 7f);
        Assert.InRange(back, 4.5f, 5.5f);
        Assert.False(her.ragdollSpawn || her.hitByArrow);
        NoSecondCountdown(r, 8f);
    }
}

/// <summary>The return itself, in the quiet house: where each old person comes back and what a brain forgets.</summary>
public class ReturnTests
{
    /// <summary>The countdown a faded ragdoll starts has run out: the controller brings the enemy back at its next update.</summary>
    private static void CountdownOver(EnemyRespawn back, World world)
    {
        back.timerCount = 0f;
        back.startTimer = true;
        world.Step(TestPlayer.Frame);
    }

    [Fact]
    public void Each_return_draws_one_of_the_four_start_points_and_stands_her_on_it()
    {
        var h = new Flow.CaptureTests.Hunt().Quiet();
        var back = h.Controller.Required<hagvorRestart>();
        var draws = new HashSet<float>();
        for (var i = 0; i < 40; i++)
        {
            CountdownOver(back, h.World);
            draws.Add(back.RandomNR);
            var start = back.StartPoint((int)back.RandomNR);
            Assert.True(Vector3.Distance(start.Position, h.Her.Transform.Position) < 0.05f, $"she stands on start point {back.RandomNR}");
        }
        Assert.Equal(new[] { 1f, 2f, 3f, 4f }, draws.Order());
    }

    public static TheoryData<bool, string[]> Forgotten => new()
    {
        // the old woman or the old man, and the flags of the knock-out and of what went before that the return clears
        {
            true,
            ["hitByArrow", "hitByGun", "hitByIronLady", "ragdollSpawn", "huntPlayer", "hagvorIsFollow", "seePlayer", "brumlekGetPlayer",
                "hagvorHearObject", "hagvorIsWithBaby", "babyIsShot"]
        },
        {
            false,
            ["hitByArrow", "brumlekElectric", "hitByGun", "hitByIronLady", "ragdollSpawn", "huntPlayer", "hagvorIsFollow", "seePlayer",
                "brumlekSleeping", "hagvorGetPlayer", "hagvorHearObject", "babyIsShot"]
        },
    };

    [Theory]
    [MemberData(nameof(Forgotten))]
    public void Back_from_a_knock_out_the_brain_has_forgotten_the_hunt_the_alarm_and_the_knock_out(bool her, string[] flags)
    {
        var h = new Flow.CaptureTests.Hunt().Quiet();
        EnemyAI brain = her ? h.Her : h.Him;
        EnemyRespawn back = her ? h.Controller.Required<hagvorRestart>() : h.Controller.Required<brumlekRestart>();
        var eyes = her ? h.World.Named(KnockOuts.HagvorEyeLock) : h.Controller.Required<brumlekRestart>().BrumlekEyes;
        foreach (var flag in flags)
            Field(brain, flag).SetValue(brain, true);
        brain.waypointStop = false;
        brain.timerBed = 5f;
        eyes.SetActive(false);

        CountdownOver(back, h.World);

        Assert.DoesNotContain(flags, f => (bool)Field(brain, f).GetValue(brain)!);
        Assert.True(brain.waypointStop);
        Assert.Equal(0f, brain.timerBed);
        Assert.True(eyes.ActiveSelf);
    }

    private static System.Reflection.FieldInfo Field(EnemyAI brain, string name) =>
        brain.GetType().GetField(name) ?? throw new InvalidOperationException($"{brain.GetType().Name} has no field {name}");
}

/// <summary>The countdowns and the start points on their own: a floor, the hub with its controller and a ragdoll.</summary>
public class RespawnRuleTests
{
    /// <summary>What the ragdolls reach in the hub: it has no player and no baby, so both stand in switched off.</summary>
    private static Ragdolls.Reach Reach(World world)
    {
        var player = world.CreateObject("PlayerStandIn");
        player.SetActive(false);
        var baby = world.CreateObject("BabyStandIn");
        baby.SetActive(false);
        return new Ragdolls.Reach(world.Find(ObjectNames.GameController)!, player, baby);
    }

    private static (World World, hagvorRestart Back) Hub(int difficulty)
    {
        var settings = new FiveDays.Engine.Storage.MemorySettingsStore();
        settings.SetInt(SettingKeys.DiffData, difficulty);
        var world = new World(settings, 3);
        world.Scenes.Register("Hub", w =>
        {
            var floor = w.CreateObject("Golv");
            floor.Tag = Tags.Golv;
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
            var gc = w.CreateObject(ObjectNames.GameController);
            var back = gc.AddComponent<hagvorRestart>();
            for (var k = 1; k <= 4; k++)
                typeof(EnemyRespawn).GetField($"HagvorStartPos{k}")!.SetValue(back, w.CreateObject($"Start{k}").Transform);
        });
        world.Start("Hub");
        world.Step(1f / 60f);
        var hub = world.Find(ObjectNames.GameController)!.Required<hagvorRestart>();
        // the controller itself would count down and bring back an enemy this hub has not got
        hub.Enabled = false;
        return (world, hub);
    }

    [Theory]
    // difficulty code, knocked out by a shot, the countdown the faded ragdoll starts (null: left as it was)
    [InlineData(Difficulty.Normal, false, 30f)]
    [InlineData(Difficulty.Easy, false, 90f)]
    [InlineData(Difficulty.Hard, false, 0f)]
    [InlineData(Difficulty.Extreme, false, 0f)]
    [InlineData(Difficulty.Practice, false, null)]
    [InlineData(5, false, null)]
    [InlineData(Difficulty.Normal, true, 60f)]
    [InlineData(Difficulty.Easy, true, 120f)]
    [InlineData(Difficulty.Hard, true, 30f)]
    [InlineData(Difficulty.Extreme, true, 15f)]
    [InlineData(Difficulty.Practice, true, null)]
    [InlineData(5, true, null)]
    public void The_faded_ragdoll_starts_the_countdown_of_its_difficulty_and_weapon(int difficulty, bool shot, float? countdown)
    {
        var (world, back) = Hub(difficulty);
        back.timerCount = -7f;
        var set = Ragdolls.Build(new WeaponSounds(), new Palette(), Reach(world));
        var ragdoll = world.Instantiate(shot ? set.HagvorShot : set.Hagvor, Vector3.Zero, Quaternion.Identity);
        var lies = difficulty == Difficulty.Extreme ? 15f : Ragdolls.LieSeconds;
        world.RunFor(lies + 4.9f);
        Assert.False(ragdoll.IsDestroyed);
        Assert.False(back.startTimer || back.startTimer2);
        world.RunFor(0.2f);
        Assert.True(ragdoll.IsDestroyed);
        Assert.Equal(shot, back.startTimer2);
        Assert.Equal(!shot, back.startTimer);
        Assert.Equal(countdown ?? -7f, back.timerCount);
    }

    [Theory]
    // tipped over by so many degrees as it is made: standing it waits its while, toppled it breaks on the boards
    [InlineData(0f, false)]
    [InlineData(80f, true)]
    public void The_brittle_figure_breaks_when_it_falls_onto_the_boards_or_else_when_its_while_is_up(float tipped, bool early)
    {
        var (world, _) = Hub(Difficulty.Normal);
        var set = Ragdolls.Build(new WeaponSounds(), new Palette(), Reach(world));
        var figure = world.Instantiate(set.HagvorBroken, new Vector3(0f, 0.3f, 0f), MathUtil.Euler(tipped, 0f, 0f));
        var breaks = figure.Required<HagvorBreak>();
        world.RunFor(2f);
        Assert.Equal(early, breaks.haveBreaked);
        world.RunFor(Ragdolls.LieSeconds - 1.9f);
        Assert.True(breaks.haveBreaked);
    }

    [Theory]
    // the draw, the player's storey (1 ground or below, 2 upstairs, 0 not known yet), the start point it names
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(3, 0, 3)]
    [InlineData(4, 0, 4)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 1, 1)]
    [InlineData(4, 1, 2)]
    [InlineData(1, 2, 3)]
    [InlineData(2, 2, 4)]
    [InlineData(3, 2, 3)]
    [InlineData(4, 2, 4)]
    public void The_start_point_follows_the_draw_and_the_players_storey(int draw, int storey, int point)
    {
        var (_, back) = Hub(Difficulty.Normal);
        back.playerOnFirstFloor = storey == 1;
        back.playerOnSecondFloor = storey == 2;
        Assert.Equal($"Start{point}", back.StartPoint(draw).GameObject.Name);
    }
}
