using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;
using FiveDays.Game.Tests.Player;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>The baby in the real house: its circuit, its hunt and bite, the meat, its death and the alarm it raises.</summary>
public class BabyTests
{
    // in the baby zone, five metres from the nest
    private static readonly Vector3 NearNest = new(-7.3f, -3f, -2.3f);

    private static Animation Clips(EnemyAIBaby baby) => baby.animationHolder.Required<Animation>();

    private static InventoryController Inventory(CreatureHouse h) =>
        // the pick-up gives the game controller its inventory; until then the test sets the have-flag it would set
        h.Controller.GetComponent<InventoryController>() ?? InventoryStandIns.Fill(h.World, h.Controller.AddComponent<InventoryController>());

    [Fact]
    public void AllFiveActivityPointsLieWithinTheHomeRadiusSoTheBabyIsNotSentToBedEveryStep()
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        foreach (var point in new[] { b.bedPoint, b.bellPoint, b.outHousePoint, b.outsideBurPoint, b.platePoint })
            Assert.True(Vector3.Distance(point.Position, b.distancePoint.Position) < 13.2f - 1f, point.GameObject.Name);
    }

    [Fact]
    public void TheBabyWalksItsCircuitArrivingAtEachPointAndNeverWalksOnTheSpot()
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        var seen = new HashSet<string>();
        var walkingOnTheSpot = 0f;
        var longest = 0f;
        // where it goes after each stop is drawn at random, so the whole circuit can take a good while
        for (var t = 0f; t < 600f && seen.Count < 4; t += CreatureHouse.Frame)
        {
            h.World.Step(CreatureHouse.Frame);
            if (b.sleeping) seen.Add("bed");
            if (b.ringingBell) seen.Add("bell");
            if (b.inOutHouse) seen.Add("out of the house");
            if (b.outsideBur) seen.Add("by its cage");
            var standing = b.navComponent.Velocity == Vector3.Zero;
            walkingOnTheSpot = standing && Clips(b).IsPlaying("walk") ? walkingOnTheSpot + CreatureHouse.Frame : 0f;
            longest = MathF.Max(longest, walkingOnTheSpot);
        }
        Assert.Equal(new[] { "bed", "bell", "by its cage", "out of the house" }, seen.Order());
        Assert.True(longest < 0.5f, $"the baby walked on the spot for {longest:0.0} s");
    }

    [Fact]
    public void SentBackToTheBedItLiesInAfterABiteItLiesDownAgainInsteadOfWalkingOnTheSpot()
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        // asleep in its nest, for longer than the test lasts (how long it first sleeps is drawn at random)
        if (!b.sleeping)
        {
            b.target = b.bedPoint;
            Assert.True(h.RunUntil(() => b.sleeping, 40f) < 40f);
        }
        b.sleepNumber = 60f;
        h.PlacePlayer(b.bedPoint.Position + new Vector3(1.6f, 0f, 0f));
        Assert.True(h.RunUntil(() => b.playerBiten, 1f) < 1f);
        Assert.True(h.RunUntil(() => b.navComponent.Speed > 0f, 5f) < 5f);
        h.World.RunFor(0.2f);
        Assert.Equal(0f, b.navComponent.Speed);
        Assert.True(Clips(b).IsPlaying("sleep"));
        Assert.True(b.sleeping);
    }

    [Fact]
    public void AtTheBellItRingsTheBackyardClock()
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        // on its way, a few steps from the bell
        h.PlaceBaby(b.bellPoint.Position + new Vector3(2f, 0f, 2f));
        // as the end of its sleep sends it there
        b.sleeping = false;
        b.SleepingAndRingingTimer = 0f;
        b.target = b.bellPoint;
        b.navComponent.Speed = 3f;
        var sent = h.World.Time.Time;
        Assert.True(h.RunUntil(() => b.ringingBell, 3f) < 3f);
        Assert.True(b.clock.Required<Animation>().IsPlaying("backyardClock"));
        Assert.True(b.clockSound.ActiveSelf);

        // it rings until 4 s have passed since it was sent (its activity clock is not started again on arrival)
        h.RunUntil(() => !b.ringingBell, 5f);
        Assert.InRange(h.World.Time.Time - sent, 3.95f, 4.1f);
        Assert.NotEqual(b.bellPoint, b.target);
    }

    [Fact]
    public void ABabyHuntsAPlayerNearItsNestBitesHimAndTheBiteCostsNoDay()
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        h.PlacePlayer(NearNest);
        Assert.True(h.RunUntil(() => b.babyHunting, 2f) < 2f);
        // the step that starts the hunt may also end the sleep it broke, which picks a new point; the next step's hunt wins
        h.World.RunFor(0.1f);
        Assert.Equal(h.Player.Transform, b.target);
        Assert.Equal(5f, b.navComponent.Speed);
        Assert.True(Clips(b).IsPlaying("walk"));
        Assert.Equal(1, h.Run.Sounds.CountOf("babySee"));

        Assert.True(h.RunUntil(() => b.playerBiten, 6f) < 6f);
        Assert.True(b.distance < 3f);
        h.World.Step(CreatureHouse.Frame);
        Assert.True(h.Manager.playerIsBiten);
        Assert.Equal(0f, h.Body.forwardSpeed);
        Assert.True(h.Her.babyBitePlayer && h.Him.babyBitePlayer);
        Assert.True(Clips(b).IsPlaying("attack"));
        Assert.True(h.Shown(HouseHud.BloodScreenBabyBite));
        Assert.True(h.Shown("BabyBiteAlert"));
        Assert.Equal(1, h.Run.Sounds.CountOf("babyBite"));

        // the old people's bite flags drop after 7.3 s, the player walks again after 7.5 s, and the red has faded
        h.World.RunFor(7.35f);
        Assert.False(h.Her.babyBitePlayer || h.Him.babyBitePlayer);
        h.World.RunFor(0.3f);
        Assert.Equal(6f, h.Body.forwardSpeed);
        Assert.False(h.Shown(HouseHud.BloodScreenBabyBite));
        Assert.Equal(b.bedPoint, b.target);
        Assert.Equal(1f, h.Day.daysCounter);
        Assert.False(h.End.enDayStart);
    }

    [Fact]
    public void APlayerHoldingMeatIsNeverBitten()
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        Inventory(h).havemeat = true;
        h.PlacePlayer(NearNest);
        Assert.True(h.RunUntil(() => b.distance < 3f, 8f) < 8f);
        h.World.RunFor(10f);
        Assert.False(b.playerBiten);
        Assert.False(h.Manager.playerIsBiten);
        Assert.True(b.distance < 3f + 0.5f);
        Assert.Equal(0f, b.navComponent.Speed);
        Assert.True(Clips(b).IsPlaying("idle"));

        // put down, the meat no longer keeps him safe
        Inventory(h).havemeat = false;
        Assert.True(h.RunUntil(() => b.playerBiten, 12f) < 12f);
    }

    [Theory]
    // whether the old woman stands in the baby's zone meanwhile, which stops every other activity's clock
    [InlineData(false)]
    [InlineData(true)]
    public void MeatOnThePlateTakesTheBabyToItForSixSecondsInsteadOfThePlayer(bool herInZone)
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        if (herInZone)
            InTheZone(h, h.Her);
        var meat = h.Object(CreaturesBaby.MeatOnPlate);
        // what putting the meat on the plate with the pick-up button does
        b.meatOnPlate = true;
        meat.SetActive(true);
        h.PlacePlayer(NearNest + new Vector3(0f, 0f, 3.2f));
        var reached = h.RunUntil(() => b.eatingMeat, 10f);
        Assert.True(reached < 10f);
        Assert.True(Clips(b).IsPlaying("eat"));
        var ate = h.RunUntil(() => !b.eatingMeat, 10f);
        Assert.InRange(ate, 5.9f, 6.2f);
        Assert.False(b.meatOnPlate);
        Assert.False(meat.ActiveSelf);
        Assert.False(b.playerBiten);
        Assert.Equal(1, h.Run.Sounds.CountOf("babyEat"));
    }

    [Fact]
    public void MeatPutOnThePlateWithThePickUpButtonDrawsTheBabyToItAndItEats()
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        var me = new TestPlayer(h.World);
        // a piece of meat lies before him as he gets up; he takes it as a player would, and carries it to the cellar
        var view = me.View;
        var ahead = Vector3.Normalize(new Vector3(view.Forward.X, 0f, view.Forward.Z));
        var lump = h.World.Instantiate(Inventory(h).newmeat, me.Feet + ahead * 1.1f + new Vector3(0f, 0.2f, 0f), Quaternion.Identity);
        h.World.RunFor(0.8f);
        me.Take(lump);
        Assert.True(Inventory(h).havemeat);
        h.PlacePlayer(new Vector3(-3.8f, HouseLayout.Cellar, 1.4f));

        me.UseItemOn(CellarPlate);
        Assert.True(b.meatOnPlate);
        Assert.False(Inventory(h).havemeat);
        Assert.True(h.Shown(CreaturesBaby.MeatOnPlate));
        var reached = h.RunUntil(() => b.eatingMeat, 20f);
        Assert.True(reached < 20f, "the baby never came to eat");
        Assert.Equal(b.platePoint, b.target);
        Assert.True(Clips(b).IsPlaying("eat"));
        Assert.InRange(h.RunUntil(() => !b.eatingMeat, 8f), 5.5f, 6.2f);
        Assert.False(h.Shown(CreaturesBaby.MeatOnPlate));
        Assert.False(b.playerBiten || h.Manager.playerIsBiten);
    }

    private const string CellarPlate = "Plate";

    [Fact]
    public void ShotAndTasedInOneStepItDiesOnceByTheDartAndTheGhostGirlsHeadAppears()
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        // the flags the taser dart and the shotgun set on a hit (their weapons come later)
        b.hitByArrow = true;
        b.hitByGun = true;
        h.World.RunFor(0.2f);
        Assert.True(b.babyDead);
        Assert.True(Clips(b).IsPlaying("deadelec"));
        Assert.False(Clips(b).IsPlaying("deadshot"));
        h.World.RunFor(2f);
        Assert.False(Clips(b).IsPlaying("deadshot"));
        Assert.Equal(1, h.Run.Sounds.CountOf("babyDie"));
        Assert.All(new[] { b.Collider1, b.Collider2 }, c => Assert.False(c.Required<Collider>().Enabled));
        Assert.False(b.breathSound.ActiveSelf);
        Assert.True(h.Shown(CreaturesGhost.Head));

        // dead it stays put, even with the player beside it
        var at = b.Transform.Position;
        h.PlacePlayer(b.Transform.Position + new Vector3(1f, 0f, 0f));
        h.World.RunFor(3f);
        Assert.Equal(at, b.Transform.Position);
        Assert.False(b.playerBiten);
    }

    [Fact]
    public void TheEndOfDayBringsADeadBabyBack()
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        b.hitByGun = true;
        h.World.RunFor(1f);
        h.Manager.hagvorTakePlayer = true;
        h.RunUntil(() => h.Day.daysCounter == 2f, 12f);
        h.World.RunFor(0.5f);
        Assert.False(b.babyDead || b.hitByGun);
        Assert.All(new[] { b.Collider1, b.Collider2 }, c => Assert.True(c.Required<Collider>().Enabled));
        Assert.True(b.breathSound.ActiveSelf);
        Assert.False(Clips(b).IsPlaying("deadshot"));
    }

    [Fact]
    public void ABiteNineSecondsAfterTheLastSoundsAgainBecauseTheSoundObjectSwitchedItselfOff()
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        h.PlacePlayer(NearNest);
        Assert.True(h.RunUntil(() => b.playerBiten, 8f) < 8f);
        Assert.True(h.RunUntil(() => !b.BiteSound.ActiveSelf, 3f) < 3f);
        h.RunUntil(() => !b.playerBiten, 10f);
        h.World.RunFor(0.1f);
        h.PlacePlayer(b.Transform.Position + new Vector3(1.2f, 0f, 0f));
        Assert.True(h.RunUntil(() => b.playerBiten, 2f) < 2f);
        Assert.Equal(2, h.Run.Sounds.CountOf("babyBite"));
    }

    [Fact]
    public void AnOldPersonCatchingThePlayerSendsTheBabyToBedOnce()
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        b.target = b.outHousePoint;
        b.sleeping = false;
        h.World.RunFor(3f);
        b.playerDead = true;
        h.World.Step(CreatureHouse.Frame);
        h.World.Step(CreatureHouse.Frame);
        Assert.True(b.pause);
        Assert.Equal(b.bedPoint, b.target);
        b.target = b.bellPoint;
        h.World.Step(CreatureHouse.Frame);
        Assert.Equal(b.bellPoint, b.target);
    }

    public static TheoryData<int, string, bool, bool> AlarmCases() => new()
    {
        // enemy mode, what hits the old people, her alarm after, his alarm after
        { EnemyMode.Both, "dart in him", false, false },
        { EnemyMode.Both, "both down", false, false },
        { EnemyMode.Both, "her down", true, true },
        { EnemyMode.OnlyHagvor, "her down", false, true },
        { EnemyMode.OnlyBrumlek, "him shot and down", true, false },
        { EnemyMode.OnlyBrumlek, "dart in him", true, true },
    };

    [Theory]
    [MemberData(nameof(AlarmCases))]
    public void TheAlarmKeeperEndsTheAlarmWhenTheAlarmedEnemiesAreDown(int mode, string hit, bool herAfter, bool hisAfter)
    {
        var h = new CreatureHouse(HouseRun.With((SettingKeys.EnemyMode, mode)));
        h.Her.babyIsShot = true;
        h.Him.babyIsShot = true;
        switch (hit)
        {
            case "dart in him":
                h.Him.hitByArrow = true;
                break;
            case "both down":
                h.Her.ragdollSpawn = true;
                h.Him.ragdollSpawn = true;
                break;
            case "her down":
                h.Her.ragdollSpawn = true;
                break;
            case "him shot and down":
                h.Him.ragdollSpawn = true;
                h.Him.hitByGun = true;
                break;
        }
        h.World.Step(CreatureHouse.Frame);
        Assert.Equal((herAfter, hisAfter), (h.Her.babyIsShot, h.Him.babyIsShot));
    }

    [Fact]
    public void TheHeartbeatPlaysWhileTheAlarmHoldsAndFourSecondsMore()
    {
        var h = new CreatureHouse();
        var heartbeat = h.Object(CreaturesBaby.Heartbeat).Required<fadeUpDownTeddyMusic>();
        h.Her.babyIsShot = true;
        h.World.RunFor(1f);
        Assert.True(heartbeat.startFade);
        h.Her.babyIsShot = false;
        var lasted = h.RunUntil(() => !heartbeat.startFade, 6f);
        Assert.InRange(lasted, 3.95f, 4.1f);
    }

    [Fact]
    public void InPracticeTheAlarmKeeperDoesNothing()
    {
        var h = new CreatureHouse(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice)));
        h.Her.babyIsShot = true;
        h.Her.ragdollSpawn = true;
        h.Him.ragdollSpawn = true;
        h.World.Step(CreatureHouse.Frame);
        Assert.True(h.Her.babyIsShot);
    }

    /// <summary>As the end of an activity leaves the baby: awake, its activity clock at 0, bound for a point.</summary>
    private static void OnItsWay(EnemyAIBaby b, Transform to, float speed = 3f)
    {
        b.sleeping = false;
        b.SleepingAndRingingTimer = 0f;
        b.toFar = false;
        b.target = to;
        b.navComponent.Speed = speed;
    }

    /// <summary>An old person stands in the baby's zone, in the west store's north-east corner.</summary>
    private static void InTheZone(CreatureHouse h, EnemyAI who)
    {
        who.agent.Warp(new Vector3(-1.5f, HouseLayout.Cellar, -2.4f));
        h.World.RunFor(0.1f);
        Assert.True(who is EnemyAIHagvor ? h.Baby.hagvorIsHear : h.Baby.brumlekIsHere, $"{who.GameObject.Name} is in the zone");
    }

    /// <summary>Puts the baby on the backyard lawn due north of its home point, this many metres from it.</summary>
    private static void OnTheLawn(CreatureHouse h, float metres)
    {
        var home = h.Baby.distancePoint.Position;
        h.PlaceBaby(new Vector3(home.X, HouseLayout.Ground, home.Z - metres));
        var dy = h.Baby.Transform.Position.Y - home.Y;
        h.PlaceBaby(new Vector3(home.X, HouseLayout.Ground, home.Z - MathF.Sqrt(metres * metres - dy * dy)));
    }

    [Theory]
    // metres from its home point, whether it counts as too far and turns for its bed (the home radius is 13.2 m)
    [InlineData(13.0f, false)]
    [InlineData(13.4f, true)]
    public void Beyond_thirteen_point_two_metres_from_home_the_baby_is_too_far_and_turns_for_its_bed(float metres, bool tooFar)
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        // standing still on its way to the bell
        OnItsWay(b, b.bellPoint, speed: 0f);
        OnTheLawn(h, metres);
        h.World.RunFor(0.1f);

        Assert.InRange(Vector3.Distance(b.Transform.Position, b.distancePoint.Position), metres - 0.1f, metres + 0.1f);
        Assert.Equal(tooFar, b.toFar);
        Assert.Equal(tooFar ? b.bedPoint : b.bellPoint, b.target);
        Assert.Equal(tooFar ? 3f : 0f, b.navComponent.Speed);
    }

    [Theory]
    // metres between a standing baby and the player in its zone, whether it hunts him (it does from 3 to 10 m)
    [InlineData(9.5f, true)]
    [InlineData(10.5f, false)]
    public void The_baby_hunts_a_player_in_its_zone_from_as_far_as_ten_metres(float metres, bool hunts)
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        // it stands in the east store, across the corridor from where he will stand: in the west store by its east arch
        OnItsWay(b, b.outsideBurPoint, speed: 0f);
        var feet = new Vector3(-3.5f, HouseLayout.Cellar, 1f);
        var player = feet + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);
        h.PlaceBaby(new Vector3(player.X + metres, HouseLayout.Cellar, player.Z));
        var dy = player.Y - b.Transform.Position.Y;
        h.PlaceBaby(new Vector3(player.X + MathF.Sqrt(metres * metres - dy * dy), HouseLayout.Cellar, player.Z));
        Assert.False(b.babyHunting);
        h.PlacePlayer(feet);
        Assert.InRange(Vector3.Distance(b.Transform.Position, h.Player.Transform.Position), metres - 0.05f, metres + 0.05f);
        h.World.RunFor(0.06f);

        Assert.True(b.playerwithBaby);
        Assert.Equal(hunts, b.babyHunting);
        Assert.Equal(hunts ? h.Player.Transform : b.outsideBurPoint, b.target);
    }

    [Theory]
    // who else stands in the baby's zone, and whether the player comes within its hunting range or right beside it
    [InlineData("hagvor", false)]
    [InlineData("hagvor", true)]
    [InlineData("brumlek", false)]
    [InlineData("brumlek", true)]
    public void With_an_old_person_in_its_zone_the_baby_neither_hunts_nor_bites(string who, bool beside)
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        InTheZone(h, who == "hagvor" ? h.Her : h.Him);
        h.PlacePlayer(beside ? b.Transform.Position + new Vector3(1.6f, 0f, 0f) : NearNest);
        // a hunt would show within a step or two, and may end on reaching him; so watch the whole while
        h.RunUntil(() => b.babyHunting || b.playerBiten || h.Manager.playerIsBiten, 3f);
        Assert.False(b.babyHunting, "it hunts");
        Assert.False(b.playerBiten || h.Manager.playerIsBiten, "it bites");
    }

    [Fact]
    public void A_sleeper_is_given_a_new_place_by_the_watchdog_every_sixty_seconds_and_sleeps_on()
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        if (!b.sleeping)
        {
            b.target = b.bedPoint;
            Assert.True(h.RunUntil(() => b.sleeping, 40f) < 40f);
        }
        // a sleep longer than the test
        b.sleepNumber = 200f;
        var last = b.Safetimer;
        var wrapped = -1f;
        h.RunUntil(() =>
        {
            if (b.Safetimer < last)
                wrapped = last;
            last = b.Safetimer;
            return wrapped >= 0f;
        }, 65f);

        Assert.InRange(wrapped, 59.95f, 60.05f);
        var n = (int)b.WhatToDoNumber;
        Assert.Equal(n == 1 ? b.bellPoint : n <= 3 ? b.bedPoint : n <= 6 ? b.outHousePoint : b.outsideBurPoint, b.target);
        Assert.True(b.sleeping);
        Assert.Equal(0f, b.navComponent.Speed);
    }

    [Fact]
    public void A_hunt_that_ran_too_far_from_home_after_a_player_who_left_its_zone_is_given_up_three_and_a_half_seconds_later()
    {
        var h = new CreatureHouse();
        var b = h.Baby;
        OnItsWay(b, b.outsideBurPoint);
        h.PlacePlayer(NearNest);
        Assert.True(h.RunUntil(() => b.babyHunting, 2f) < 2f);

        // he is gone upstairs, and it stands out on the lawn, beyond its home radius
        h.PlacePlayer(HousePlaces.Point("PlayerSpawn"));
        OnTheLawn(h, 14f);
        Assert.False(b.playerwithBaby);
        // with no meat on the plate the give-up clock runs twice in each step: 7 s of it take 3.5 s
        var gaveUp = h.RunUntil(() => !b.babyHunting, 6f);
        Assert.InRange(gaveUp, 3.4f, 3.6f);
        Assert.Equal(b.bedPoint, b.target);
    }
}
