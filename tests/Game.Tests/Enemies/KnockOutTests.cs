using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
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
        Assert.True(ragdoll.GetComponent<Rigidbody>().IsSleeping || ragdoll.GetComponent<Rigidbody>().Velocity.Length() < 0.2f);
        var skin = ragdoll.Child(Ragdolls.Figure).Child("Face").Required<MeshRenderer>().Material;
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
        var dart = r.Copy("TaserArrow" + ObjectNames.CloneSuffix);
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
        var ragdoll = r.Copy(Ragdolls.HagvorRagdollShoot + ObjectNames.CloneSuffix);
        var skin = ragdoll.Child(Ragdolls.Figure).Child("Face").Required<MeshRenderer>().Material;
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

/// <summary>The countdowns and the start points on their own: a floor, the hub with its controller and a ragdoll.</summary>
public class RespawnRuleTests
{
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
        var hub = world.Find(ObjectNames.GameController).GetComponent<hagvorRestart>();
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
        var set = Ragdolls.Build(new WeaponSounds(), new Palette());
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
