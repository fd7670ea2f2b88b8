/*
 * Sets off grenades and gas cans, fires guns and uses the pepper spray in the house, then checks
 * who is knocked out, what comes loose and what is heard or shown. A test builds a FightRoom for a
 * difficulty, places the people, starts the blast or shot and moves time on with RunFor or
 * RunUntil before it reads flags such as hitByGun. The grenade's fuse sets the order: whoever
 * could wander off is put beside it shortly before it ends. Tests of the sleeping old man call
 * Sleeper first, which brings him to his nap on the sofa.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Player;

/// <summary>The hand grenade's blast, the gas cans, the sleeper on the sofa and the pepper spray, in the house.</summary>
public class BlastTests
{
    /// <summary>
    /// Puts the inventory's thrown grenade straight into the world, with no throw. Its fuse runs
    /// from here, so the callers measure their waits from this call.
    /// </summary>
    private static GameObject Grenade(FightRoom r, Vector3 at) =>
        r.World.Instantiate(r.GameController.Required<InventoryController>().newhandgranatKastas, at, Quaternion.Identity);

    [Fact]
    public void A_grenade_knocks_out_both_old_people_near_it_takes_the_player_in_reach_and_is_gone_after_its_blast()
    {
        var r = new FightRoom(Difficulty.Normal);
        var (her, him) = (r.Her, r.Him);
        var spot = FightRoom.PlayerFeet + new Vector3(0f, 0f, -3f);
        var grenade = Grenade(r, spot + new Vector3(0f, 0.3f, 0f));
        // Stops 0.2 s short of the blast. Placed any earlier, the old people would have time to
        // walk out of its reach.
        r.World.RunFor(Blasts.FuseSeconds - 0.2f);
        // they come up beside it just before it goes off
        r.Place(her, spot + new Vector3(-0.6f, 0f, -1.5f));
        r.Place(him, spot + new Vector3(0.6f, 0f, -1.5f));
        Assert.False(her.hitByGun || him.hitByGun);
        // The window of 0.5 s covers the 0.2 s left on the fuse with some room to spare.
        r.Run.RunUntil(() => her.hitByGun, 0.5f);
        Assert.True(her.hitByGun && him.hitByGun, "both in reach of the blast are knocked out");
        Assert.True(r.Player.Required<playerCaught>().explodingPlayer, "the player 3 m off is taken by the blast");
        // The blast must also leave a noise marker; as a spawned copy it is found under its name
        // with the clone suffix.
        Assert.NotNull(r.World.Find(NoiseProps.HagvorHearSound + ObjectNames.CloneSuffix));
        r.World.RunFor(explodeHandgranat.SpentSeconds);
        Assert.True(grenade.IsDestroyed, "a spent grenade does not lie about");
    }

    /// <summary>
    /// Both ways lead to the same outcome, but their timing differs. The grenade goes off by
    /// itself, so the baby is moved in 0.3 s before the end of the fuse; the can waits for a shot,
    /// so the baby is moved in right before it is fired at.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_grenade_or_a_dropped_gas_can_that_goes_off_by_the_baby_kills_it_and_tells_both_old_people(bool grenade)
    {
        var r = new FightRoom(Difficulty.Normal);
        // the fight room keeps the baby out of the way: here it is wanted
        var baby = r.World.Named(ObjectNames.PallidraBaby).Required<EnemyAIBaby>();
        baby.GameObject.SetActive(true);
        // out of the blast's reach of the player, with the baby just beyond it
        var spot = FightRoom.PlayerFeet + new Vector3(0f, 0f, -4.5f);
        if (grenade)
        {
            Grenade(r, spot + new Vector3(0f, 0.3f, 0f));
            r.World.RunFor(Blasts.FuseSeconds - 0.3f);
            baby.navComponent.Warp(spot + new Vector3(0f, 0f, -1f));
        }
        else
        {
            r.HoldShotgun();
            var can = r.World.Instantiate(r.GameController.Required<InventoryController>().newgasCan, spot + new Vector3(0f, 0.2f, 0f),
                Quaternion.Identity);
            // Gives the can time to come to rest, so that the shot is aimed at where it stays.
            r.World.RunFor(0.5f);
            baby.navComponent.Warp(spot + new Vector3(0f, 0f, -1f));
            r.FireAt(can);
        }
        r.Run.RunUntil(() => baby.babyDead, 1f);
        Assert.True(baby.babyDead);
        // The baby's death has to reach both old people, wherever they are at the time.
        Assert.True(r.Her.babyIsShot && r.Him.babyIsShot);
    }

    [Theory]
    [InlineData("TavlaTVroom", false)]
    [InlineData("TavlaTVroom", true)]
    public void A_blast_shakes_a_painting_off_its_wall_also_one_the_furniture_reset_put_back(string painting, bool copy)
    {
        var r = new FightRoom(Difficulty.Practice);
        // The painting may hang under its plain name or, as a spawned copy, under the name with
        // the clone suffix.
        var hanging = r.World.Find(painting) ?? r.World.Find(painting + ObjectNames.CloneSuffix)!;
        if (copy)
        {
            // the furniture reset's copy of it, where the first one hung
            var reset = r.World.Instantiate(new Template(painting, go =>
            {
                var body = go.AddComponent<Rigidbody>();
                body.IsKinematic = true;
                go.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.5f, 0.05f);
            }), hanging.Transform.Position, Quaternion.Identity);
            // Removed only after the copy has taken over its position. The frame that follows lets
            // the removal and the new body take effect before the blast.
            r.World.Destroy(hanging);
            hanging = reset;
            r.World.Step(TestPlayer.Frame);
        }
        var body = hanging.Required<Rigidbody>();
        // Checks the start: a kinematic body hangs still, so the same flag turning false later can
        // only come from the blast.
        Assert.True(body.IsKinematic);
        var below = hanging.Transform.Position;
        // Places the grenade half a unit lower and 0.8 towards the middle of the house's X axis,
        // on the room's side of the wall: a painting at X -3 gets it at -2.2, one at X 3 at 2.2.
        Grenade(r, below + new Vector3(below.X < 0f ? 0.8f : -0.8f, -0.5f, 0f));
        r.World.RunFor(Blasts.FuseSeconds + 0.3f);
        Assert.False(body.IsKinematic, "the blast shakes it loose");
    }

    [Fact]
    public void A_blast_over_the_sewer_water_draws_the_monsters_scream()
    {
        var r = new FightRoom(Difficulty.Practice);
        var water = r.World.Named(CreaturesWater.SewerWater);
        Grenade(r, water.Transform.Position + new Vector3(0f, 1.5f, 0f));
        r.World.RunFor(Blasts.FuseSeconds + 0.3f);
        Assert.Equal(1, r.Run.Sounds.CountOf("monsterScream"));
    }

    [Fact]
    public void A_blast_spares_the_old_man_who_holds_the_player()
    {
        var r = new FightRoom(Difficulty.Normal);
        var (her, him) = (r.Her, r.Him);
        r.PlacePlayer(r.Me.Place("Kitchen"), 0f);
        var spot = FightRoom.PlayerFeet + new Vector3(0f, 0f, -3f);
        // Both stand 0.6 to either side of the grenade, so distance cannot explain why she is hit
        // and he is not.
        r.Place(her, spot + new Vector3(-0.6f, 0f, 0f), 180f);
        r.Place(him, spot + new Vector3(0.6f, 0f, 0f), 180f);
        // he has the player (his attack's flag) when the grenade goes off
        him.playerGetCaught = true;
        Grenade(r, spot + new Vector3(0f, 0.3f, 0f));
        r.World.RunFor(Blasts.FuseSeconds + 0.3f);
        Assert.True(her.hitByGun);
        Assert.False(him.hitByGun);
    }

    [Fact]
    public void A_blast_by_the_sofa_knocks_out_the_sleeping_old_man_though_no_gun_is_held()
    {
        var r = new FightRoom(Difficulty.Normal, EnemyMode.OnlyBrumlek);
        var him = Sleeper(r);
        // Makes sure at the start that no gun is held, since the knock-out has to come from the
        // blast alone.
        Assert.False(r.World.Named(HouseItems.GunRay).ActiveInHierarchy);
        var sofa = r.World.Named(Guns.Sofa);
        Grenade(r, sofa.Transform.Position + new Vector3(0f, 0.6f, -1f));
        r.World.RunFor(Blasts.FuseSeconds + 0.3f);
        Assert.True(him.hitByGun);
        Assert.NotNull(r.World.Find(Ragdolls.BrumlekRagdollShoot + ObjectNames.CloneSuffix));
        Assert.False(sofa.ActiveInHierarchy);
        Assert.True(r.World.Named(KnockOuts.TextName("Brumlek", "GoneNormalShotText")).Child(KnockOuts.Message).ActiveInHierarchy);
    }

    [Fact]
    public void A_shot_sleeper_lies_on_the_sofa_as_a_ragdoll_and_is_back_awake_with_the_sofa_ready_for_his_next_nap()
    {
        var r = new FightRoom(Difficulty.Hard, EnemyMode.OnlyBrumlek);
        var him = Sleeper(r);
        r.PlacePlayer(r.Me.Place("TvRoom"), 180f);
        r.HoldShotgun();
        var sofa = r.World.Named(Guns.Sofa);
        r.FireAt(r.World.Named(Guns.SleeperBody));
        r.World.RunFor(0.1f);
        Assert.True(him.hitByGun && him.brumlekSleeping, "shot in his sleep, he sleeps on");
        var ragdoll = r.World.Find(Ragdolls.BrumlekRagdollShoot + ObjectNames.CloneSuffix)!;
        Assert.True(Vector3.Distance(ragdoll.Transform.Position, sofa.Transform.Position) < 1.5f, "his ragdoll lies where he slept");
        Assert.False(sofa.ActiveInHierarchy);

        // on hard the shot's countdown is 30 s after his 10 s on the sofa and the 5 s fade
        r.Run.RunUntil(() => !him.hitByGun, Ragdolls.LieSeconds + 5f + 31f);
        Assert.False(him.hitByGun || him.brumlekSleeping);
        Assert.False(him.SleepingBrumlek.ActiveInHierarchy, "no sleeper is left on the sofa, snoring");
        // ActiveSelf reads the sofa's own flag and ignores its parents, so it can be ready for the
        // next nap while it is still out of sight.
        Assert.True(sofa.ActiveSelf, "the sleeper's figure is back for his next nap");
        Assert.True(him.hagvorDisaper.ActiveInHierarchy);
    }

    [Fact]
    public void A_dart_in_the_sleeper_shocks_him_silences_his_snoring_and_leaves_his_ragdoll_on_the_sofa_three_seconds_later()
    {
        var r = new FightRoom(Difficulty.Normal, EnemyMode.OnlyBrumlek);
        var him = Sleeper(r);
        r.PlacePlayer(r.Me.Place("TvRoom"), 180f);
        r.HoldTaser();
        r.FireAt(r.World.Named(Guns.SleeperBody));
        r.Me.WaitUntil(() => him.hitByArrow, 1f, "the dart to reach him");
        var figure = r.World.Named(Guns.SleepingAnim).Required<Animation>();
        // One frame lets the hit, once flagged, reach the sleeping figure's animation.
        r.World.Step(TestPlayer.Frame);
        Assert.True(figure.IsPlaying(arrowHit.ElectricClip));
        Assert.False(r.World.Named(AmbienceTriggers.SnarkSound).ActiveInHierarchy || r.World.Named(AmbienceTriggers.SleepZ).ActiveInHierarchy);
        // The shock comes first: the ragdoll must not be there yet, and 3.1 s later, just past the
        // three seconds, it must.
        Assert.Null(r.World.Find(Ragdolls.BrumlekRagdoll + ObjectNames.CloneSuffix));
        r.World.RunFor(3.1f);
        Assert.NotNull(r.World.Find(Ragdolls.BrumlekRagdoll + ObjectNames.CloneSuffix));
        Assert.NotNull(r.World.Find("TaserDart" + ObjectNames.CloneSuffix));
        Assert.Equal(WeaponTags.BrumlekSoffa, r.World.Named(Guns.SleeperBody).Tag);
        Assert.True(r.World.Named(KnockOuts.TextName("Brumlek", "GoneNormalText1")).Child(KnockOuts.Message).ActiveInHierarchy);
    }

    [Fact]
    public void Only_the_first_gas_can_shot_in_the_house_goes_up()
    {
        var r = new FightRoom(Difficulty.Practice);
        r.HoldShotgun();
        // Takes two cans that have both the tag and the explode script, so a can without the
        // script is not picked.
        var cans = r.World.Objects.All.Where(o => o.CompareTag(WeaponTags.GasCan) && o.GetComponent<explode>() != null).Take(2).ToList();
        foreach (var (can, n) in cans.Select((c, n) => (c, n)))
        {
            // Taken out of its parent, keeping its place in the world, so that a hidden parent
            // cannot keep the can inactive.
            can.Transform.SetParent(null, true);
            can.SetActive(true);
            // out of the blast's reach of the player and of each other
            can.Transform.Position = r.Me.View.Position + new Vector3(n == 0 ? -0.8f : 0.8f, -1f, n == 0 ? -5f : -11f);
        }
        r.World.RunFor(0.2f);
        foreach (var can in cans)
        {
            r.FireAt(can);
            r.World.RunFor(0.1f);
        }
        Assert.True(cans[0].Child(Blasts.Explosion).ActiveSelf);
        Assert.False(cans[1].Child(Blasts.Explosion).ActiveSelf);
    }

    /// <summary>
    /// Five sprays use up the can, and the sixth press shows the text instead of a cloud. The extra
    /// press in the first round must cost nothing: if it did, the fifth round would find no spray
    /// left and fail.
    /// </summary>
    [Fact]
    public void The_pepper_spray_sprays_five_times_a_second_each_then_says_it_is_empty()
    {
        var r = new FightRoom(Difficulty.Practice);
        var cloud = r.World.Named(Blasts.Spray);
        for (var n = 0; n < 5; n++)
        {
            r.Me.Press(Blasts.SprayButton);
            Assert.True(cloud.ActiveSelf);
            // a press while it sprays uses nothing
            if (n == 0)
                r.Me.Press(Blasts.SprayButton);
            r.Me.WaitUntil(() => !cloud.ActiveSelf, 1.2f, "the spray to stop");
        }
        Assert.False(r.Me.Shown(Blasts.SprayEmptyText));
        r.Me.Press(Blasts.SprayButton);
        Assert.False(cloud.ActiveSelf);
        Assert.True(r.Me.Shown(Blasts.SprayEmptyText));
        // Just over three seconds, after which the text must have gone by itself.
        r.Me.Wait(3.2f);
        Assert.False(r.Me.Shown(Blasts.SprayEmptyText));
    }

    /// <summary>Sends the old man to his nap on the sofa and waits until he sleeps there.</summary>
    private static EnemyAIBrumlek Sleeper(FightRoom r)
    {
        var him = r.Him;
        // A nap of 600 s, far longer than the tests run, so that he does not wake up by himself in
        // the middle of one.
        him.Sleepingtime = 600f;
        r.Place(him, r.World.Named(ObjectNames.BrumlekWaypoint(5)).Transform.Position);
        him.number = 9f;
        // Called last, once he stands at the waypoint and his number is set, so that the new route
        // starts from both.
        him.newNav();
        r.Run.RunUntil(() => him.brumlekSleeping, 10f);
        // Checked again because the wait can also end at its 10 s limit; a failed set-up then
        // shows here and not in a later assertion.
        Assert.True(him.brumlekSleeping, "he has gone to sleep on the sofa");
        return him;
    }
}
