/*
 * Fires the shotgun and the taser in a FightRoom built anew by each test, and checks ammunition,
 * sounds, noise markers, hits and where the dart ends up. A test usually places the enemies and
 * the player, puts a weapon in his hands, aims with Face or FireAt, and then steps the world until
 * the effect shows. The dart is found by its clone name, and a hit is read from the enemy's own
 * flags or from the dart's parent.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Player;

/// <summary>The shotgun and the taser in the player's hands, in the house.</summary>
public class WeaponTests
{
    /// <summary>
    /// Seven metres from the player's feet along negative Z, so subtracting more Z puts an enemy
    /// farther from him and adding Z brings it nearer.
    /// </summary>
    private static readonly Vector3 Ahead = FightRoom.PlayerFeet + new Vector3(0f, 0f, -7f);

    [Fact]
    public void A_shot_into_the_wall_spends_its_shell_and_is_heard_by_both_and_the_last_shell_breaks_the_gun_open()
    {
        var r = new FightRoom(Difficulty.Normal);
        // both of them far off upstairs, turned away
        r.Place(r.Her, r.Me.Place("GuestRoom"), 90f);
        r.Place(r.Him, r.Me.Place("CameraRoom"), 90f);
        r.HoldShotgun();
        var wall = r.World.Named("DoorBackyard");
        r.Me.Face(wall);
        var sounds = r.Run.Sounds;
        // Taken before firing, so that the check below counts only this shot and not any sound
        // started earlier.
        var shots = sounds.CountOf("gunShot");
        r.Fire();
        Assert.Equal(1f, r.Shells.HowMuchAmmo);
        Assert.Equal(shots + 1, sounds.CountOf("gunShot"));
        // The markers may come some frames after the shot, so both are awaited before their
        // position and the hearing flags are read.
        r.Me.WaitUntil(() => r.World.Find(ObjectNames.NoiseMarker) != null && r.World.Find(ObjectNames.NoiseMarkerBrumlek) != null, 2f,
            "the shot's noise markers");
        Assert.True(Vector3.Distance(r.World.Find(ObjectNames.NoiseMarker)!.Transform.Position, r.Me.Feet) < 1.5f, "heard where it was fired");
        Assert.True(r.Her.hagvorHearObject && r.Him.hagvorHearObject);
        Assert.True(r.Me.Shown(ItemScreen.ShootButton));

        // The gun starts with two shells: the first shot left 1, this one leaves 0, and only now
        // may the opening sound have played.
        r.Fire();
        Assert.Equal(0f, r.Shells.HowMuchAmmo);
        Assert.False(r.Shells.Loaded || r.World.Named(HouseItems.GunRay).Required<shootGun>().readyToShoot);
        Assert.Equal(1, sounds.CountOf("gunShotOpen"));
        Assert.False(r.Me.Shown(ItemScreen.ShootButton), "an empty gun shows no fire button");
    }

    [Fact]
    public void One_dart_knocks_out_only_the_first_of_two_in_its_way()
    {
        var r = new FightRoom(Difficulty.Normal);
        var (her, him) = (r.Her, r.Him);
        // She stands 5 m from the player and he 8 m, on the same line, so the dart meets her
        // first.
        r.Place(her, Ahead + new Vector3(0f, 0f, 2f));
        r.Place(him, Ahead - new Vector3(0f, 0f, 1f));
        // the two stand in line while he takes up the taser: walking, either might turn and take him first
        foreach (var enemy in new EnemyAI[] { her, him })
        {
            // Disabling the script alone would leave the agent free to finish a path it already
            // had, so the agent is stopped as well.
            enemy.Enabled = false;
            enemy.agent.IsStopped = true;
        }
        r.HoldTaser();
        r.FireAt(her.GameObject);
        r.Me.WaitUntil(() => her.hitByArrow, 1f, "the dart to reach her");
        // A further second gives the dart time to cover the 3 m to him, if it were to fly on.
        r.World.RunFor(1f);
        Assert.False(him.hitByArrow, "one dart, one knock-out");
        Assert.Same(her.Transform, r.World.Find("TaserArrow" + ObjectNames.CloneSuffix)!.Transform.Parent);
    }

    [Theory]
    // how far in front of the far wall of the hall the player stands when he fires
    [InlineData(0.5f)]
    [InlineData(12f)]
    public void A_dart_never_ends_up_beyond_the_wall_it_meets(float from)
    {
        var r = new FightRoom(Difficulty.Practice);
        r.HoldTaser();
        var door = r.World.Named("DoorBackyard");
        var wallZ = door.Transform.Position.Z;
        // The player's side of the wall is the one with the larger Z. With from at 0.5 he stands
        // 0.9 m from the door's position, which tests a dart made almost at the wall.
        r.PlacePlayer(new Vector3(-0.2f, 0f, wallZ + from + 0.4f), 0f);
        r.FireAt(door);
        r.World.Step(TestPlayer.Frame);
        var dart = r.World.Find("TaserArrow" + ObjectNames.CloneSuffix)!;
        Assert.True(dart.Transform.Position.Z > wallZ, "the dart is made on the player's side of the wall");
        for (var i = 0; i < 60; i++)
        {
            r.World.Step(TestPlayer.Frame);
            // A destroyed dart can no longer pass the wall, so the loop ends there; otherwise it
            // is followed for 60 frames, with 5 cm of slack.
            if (dart.IsDestroyed)
                break;
            Assert.True(dart.Transform.Position.Z > wallZ - 0.05f, $"the dart stays this side of the wall ({dart.Transform.Position})");
        }
    }

    [Fact]
    public void A_missed_dart_lies_spent_where_it_fell_and_does_nothing_to_her_when_she_walks_over_it()
    {
        var r = new FightRoom(Difficulty.Normal, EnemyMode.OnlyHagvor);
        var her = r.Her;
        r.Place(her, r.Me.Place("GuestRoom"), 90f);
        r.HoldTaser();
        r.Me.Face(r.World.Named("DoorBackyard"));
        r.Fire();
        r.World.RunFor(2f + 0.2f);
        var dart = r.World.Find("TaserArrow" + ObjectNames.CloneSuffix);
        Assert.NotNull(dart);
        // No pick-up has been made from the missed dart, unlike one that hit a body, so the spent
        // dart itself is what she is placed on.
        Assert.Null(r.World.Find("TaserDart" + ObjectNames.CloneSuffix));
        // Only X and Z come from the dart; the height is set to the ground floor so that she
        // stands on it wherever the dart came to rest.
        r.Place(her, dart.Transform.Position with { Y = HouseLayout.Ground });
        r.World.RunFor(0.3f);
        Assert.False(her.hitByArrow, "an old dart hits nothing");
    }

    [Fact]
    public void A_taser_press_at_the_open_sky_waits_and_fires_once_the_aim_meets_something()
    {
        var r = new FightRoom(Difficulty.Practice);
        r.HoldTaser();
        r.PlacePlayer(r.Me.Place("Backyard") + new Vector3(4f, 0f, 0f), 0f);
        var sky = r.World.CreateObject("Sky");
        // 80 m up over 200 m out makes an aim of about 22 degrees above level. The object has no
        // collider, so it gives a direction to face and nothing for the ray to meet.
        sky.Transform.Position = r.Me.View.Position + new Vector3(0f, 80f, -200f);
        r.Me.Face(sky);
        r.Fire();
        r.World.RunFor(0.5f);
        Assert.Null(r.World.Find("TaserArrow" + ObjectNames.CloneSuffix));
        Assert.True(r.Me.Shown(ItemScreen.ShootTaserButton), "the dart is still in the gun");
        // Fire is not called again: the dart that appears must come from the press made while
        // facing the sky.
        r.Me.Face(r.World.Named("BackyardClock"));
        r.Me.WaitUntil(() => r.World.Find("TaserArrow" + ObjectNames.CloneSuffix) != null, 1f, "the waiting press to fire");
    }

    [Fact]
    public void A_dart_fast_enough_to_cross_a_body_in_one_step_still_hits_it()
    {
        var r = new FightRoom(Difficulty.Normal, EnemyMode.OnlyHagvor);
        r.HoldTaser();
        var her = r.Her;
        // across the hall at its widest: the dart covers 0.8 m a step, more than her body's width
        r.Place(her, Ahead - new Vector3(0f, 0f, 4f));
        r.FireAt(her.GameObject);
        r.Me.WaitUntil(() => her.hitByArrow, 1f, "the dart to reach her");
        Assert.Same(her.Transform, r.World.Find("TaserArrow" + ObjectNames.CloneSuffix)!.Transform.Parent);
    }

    [Fact]
    public void The_shot_passes_through_the_shooters_own_body()
    {
        var r = new FightRoom(Difficulty.Normal, EnemyMode.OnlyHagvor);
        r.HoldShotgun();
        // something solid the player's body carries, right in front of his eyes
        var camera = r.World.Find(ObjectNames.MainCamera)!;
        // Parenting the box to the player makes it part of his body. At 0.2 m before the camera it
        // would stop the shot if the ray did not pass over what belongs to him.
        var carried = r.World.CreateObject("CarriedBox", r.Player.Transform);
        carried.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 0.2f;
        carried.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.05f);
        var her = r.Her;
        r.Place(her, Ahead);
        r.FireAt(her.GameObject);
        r.World.RunFor(0.1f);
        Assert.True(her.hitByGun);
    }

    [Fact]
    public void The_ground_ray_reads_the_floor_under_the_player_not_what_his_body_carries()
    {
        var r = new FightRoom(Difficulty.Normal, EnemyMode.OnlyHagvor);
        r.Run.SendHuntersAway();
        var steps = r.World.Find(ObjectNames.MainCamera)!.Required<Footsteps>();
        r.World.RunFor(0.2f);
        Assert.False(steps.walkConcrete, "the hall's boards");
        // a concrete-tagged thing the body carries just under the ground ray's start
        var probe = r.Player.Required<FPSControllerNEW>().checkGround.Transform;
        var carried = r.World.CreateObject("CarriedSlab", r.Player.Transform);
        carried.Tag = Tags.Concrete;
        // The slab's top lies 0.13 m below the probe (0.15 less half of 0.04), so a downward ray
        // that counted the body's own colliders would read concrete here before reaching the
        // floor.
        carried.Transform.Position = probe.Position - new Vector3(0f, 0.15f, 0f);
        carried.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.04f, 0.2f);
        r.World.RunFor(0.2f);
        Assert.False(steps.walkConcrete);
    }

    [Fact]
    public void A_shot_at_something_tagged_a_gas_can_that_carries_no_blast_does_nothing_and_every_can_in_the_house_carries_one()
    {
        var r = new FightRoom(Difficulty.Practice);
        foreach (var can in r.World.Objects.All.Where(o => o.CompareTag(WeaponTags.GasCan)))
            Assert.NotNull(can.GetComponent<explode>());
        // The can dropped from the inventory is a separate prefab, so it is checked too, made 40 m
        // below the house to keep it clear of everything there.
        var dropped = r.World.Instantiate(r.GameController.Required<InventoryController>().newgasCan, new Vector3(0f, -40f, 0f), Quaternion.Identity);
        Assert.NotNull(dropped.GetComponent<explode>());

        r.HoldShotgun();
        var fake = r.World.CreateObject("NotACan");
        fake.Tag = WeaponTags.GasCan;
        fake.Transform.Position = r.Me.View.Position + new Vector3(0f, -0.3f, -3f);
        fake.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        // The error count is compared before and after, because a missing blast component could
        // show up only as a logged error. The shell is still spent, leaving 1 of 2.
        var errors = r.World.Log.ErrorCount;
        r.FireAt(fake);
        r.World.RunFor(0.2f);
        Assert.Equal(errors, r.World.Log.ErrorCount);
        Assert.False(fake.IsDestroyed);
        Assert.Equal(1f, r.Shells.HowMuchAmmo);
    }
}
