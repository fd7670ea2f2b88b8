/*
 * Checks the crow, the rats and the bats through what they leave behind: which figures are active,
 * which sounds were played and how many noise clones exist. Most tests build a CreatureHouse, set
 * the flag or move the object that a pick-up, dart or touch would, and step the world until the
 * creature reacts. Two of them also follow a noise on to the old woman, who must hear it and get a
 * marker near its place. The last test builds a bare world with one floor and one rat, so that the
 * rat's choice of a new point can be made to fail.
 */
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Navigation;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>The crow on the back porch, the rats of the sewer and the cellar, and the attic's bats.</summary>
public class SmallCreatureTests
{
    private static CrowControl Crow(CreatureHouse h) => h.Object(CreaturesSmall.Crow).Required<CrowControl>();

    /// <summary>
    /// Counts clones by template name and leaves out destroyed ones, so a noise counts only while
    /// it exists.
    /// </summary>
    private static int Copies(CreatureHouse h, string template) => h.World.Objects.All.Count(o => o.Name == template + ObjectNames.CloneSuffix && !o.IsDestroyed);

    [Fact]
    public void TheCrowFliesOutToItsSeedAsTheHouseOpensAndIsBackInItsCageWithTheDoorLeftOpen()
    {
        // No time is run in this test, so the opening flight has to be over by the time the house
        // is built.
        var h = new CreatureHouse();
        var crow = Crow(h);
        Assert.True(crow.burdoorIsOpen);
        Assert.False(crow.CrowStartEat || crow.isFlying);
        Assert.True(crow.CrowBur.ActiveInHierarchy);
        Assert.False(crow.CrowEat.ActiveSelf || crow.CrowFlyEat.ActiveSelf || crow.CrowFlyBack.ActiveSelf || crow.Seed.ActiveSelf);
        Assert.Equal(CrowControl.SeedPlateTag, crow.seedPlate.Tag);
        Assert.Equal(Tags.Untagged, crow.BurDoor.Tag);
        Assert.Equal("CrowIdle", crow.CrowAnimHolder.CurrentState);
    }

    [Fact]
    public void TakingWhatTheCrowGuardsWhileItIsHomeSetsItOnThePlayerAndTheOldWomanHears()
    {
        var h = new CreatureHouse();
        var crow = Crow(h);
        // what the pick-up does with the item it takes
        h.World.Destroy(h.Object(CreaturesSmall.CrowMeat));
        Assert.True(h.RunUntil(() => crow.isAttacking, 0.1f) < 0.1f);
        Assert.Equal("Attack", crow.CrowAnimHolder.CurrentState);
        // The noise belongs to the end of the attack: there is none while it lasts and one when it
        // is over.
        Assert.Equal(0, Copies(h, CreaturesSmall.CrowNoise));
        var over = h.RunUntil(() => !crow.isAttacking, 2f);
        Assert.InRange(over, 1.45f, 1.55f);
        Assert.False(crow.playerSteal);
        Assert.Equal("CrowIdle", crow.CrowAnimHolder.CurrentState);
        Assert.Equal(1, Copies(h, CreaturesSmall.CrowNoise));
        // the noise lands on the porch where the crow's noise point is: she hears it and has a marker there to walk to
        h.World.RunFor(1f);
        Assert.True(h.Her.hagvorHearObject);
        var marker = h.World.Find(ObjectNames.NoiseMarker);
        Assert.NotNull(marker);
        Assert.True(Vector3.Distance(marker.Transform.Position, crow.HagvorHearSP.Position) < 1f);
    }

    [Fact]
    public void WhatIsTakenWhileTheCrowIsOutOnItsMealGoesUnnoticed()
    {
        var h = new CreatureHouse();
        var crow = Crow(h);
        crow.CrowStartEat = true;
        h.RunUntil(() => crow.CrowEat.ActiveSelf, 2f);
        h.World.Destroy(h.Object(CreaturesSmall.CrowMeat));
        h.RunUntil(() => !crow.isFlying, 8f);
        // The crow is home again while the meat is still missing; two more seconds show that it
        // does not notice the loss late.
        h.World.RunFor(2f);
        Assert.False(crow.playerSteal || crow.isAttacking);
        Assert.Equal(0, Copies(h, CreaturesSmall.CrowNoise));
    }

    [Fact]
    public void ADartInTheCageMakesTheCrowFlutterOutAndBackOnceAndASecondDartOnlyCries()
    {
        var h = new CreatureHouse();
        var crow = Crow(h);
        // what the cage's dart volume sets (the taser comes later)
        crow.shootInBur = true;
        h.World.Step(CreatureHouse.Frame);
        Assert.False(crow.CrowBur.ActiveSelf);
        Assert.True(crow.CrowFlyEat.ActiveSelf);
        var back = h.RunUntil(() => !crow.crowGetShoot, 1f);
        // The flight out and back takes about 0.6 seconds, one frame of which has already run.
        Assert.InRange(back, 0.55f, 0.65f);
        Assert.True(crow.CrowBur.ActiveSelf);
        Assert.Equal(1, h.Run.Sounds.CountOf("crowCaw"));

        crow.shootInBur = true;
        var perched = true;
        for (var i = 0; i < 60; i++)
        {
            h.World.Step(CreatureHouse.Frame);
            // Checked in each frame, because a look at the end alone could miss a short flight
            // that had already come back.
            perched &= crow.CrowBur.ActiveSelf;
        }
        Assert.True(perched);
        Assert.False(crow.shootInBur);
        Assert.Equal(2, h.Run.Sounds.CountOf("crowCaw"));
    }

    [Fact]
    public void AMealFlightWaitsForAShotFlightToEnd()
    {
        var h = new CreatureHouse();
        var crow = Crow(h);
        crow.shootInBur = true;
        h.World.Step(CreatureHouse.Frame);
        // Asked for one frame into the shot flight, so the two requests overlap and the meal has
        // to wait.
        crow.CrowStartEat = true;
        var ateDuringTheShot = false;
        while (crow.crowGetShoot)
        {
            h.World.Step(CreatureHouse.Frame);
            ateDuringTheShot |= crow.Seed.ActiveSelf || crow.CrowEat.ActiveSelf;
        }
        Assert.False(ateDuringTheShot);
        // the meal it was asked for follows once the crow is back
        Assert.True(h.RunUntil(() => crow.CrowEat.ActiveSelf, 2f) < 2f);
    }

    [Fact]
    public void TheRatsRunAboutStoppingNowAndThen()
    {
        var h = new CreatureHouse();
        var rat = h.Object("Rat1").Required<ratController>();
        var from = rat.Transform.Position;
        var ran = false;
        var stopped = false;
        var farthest = 0f;
        for (var t = 0f; t < 40f; t += CreatureHouse.Frame)
        {
            h.World.Step(CreatureHouse.Frame);
            ran |= rat.ratR;
            // A stop counts only once the rat has run, so standing still at the start does not
            // pass for one.
            stopped |= rat.ratS && ran;
            // The greatest distance is kept because its wandering may bring the rat back near its
            // start.
            farthest = MathF.Max(farthest, Vector3.Distance(from, rat.Transform.Position));
        }
        Assert.True(ran && stopped);
        Assert.True(farthest > 1.5f, $"it went at most {farthest:0.0} m");
    }

    [Fact]
    public void ARatTouchedByThePlayerHurtsHimAndEachTouchDropsOneNoise()
    {
        var h = new CreatureHouse();
        var rat = h.Object("Rat2").Required<ratController>();
        // Waits for a moment when the rat stands still with its collider on, since the touch needs
        // that collider.
        h.RunUntil(() => rat.ratS && rat.boxCol.Enabled, 30f);
        var spot = rat.Transform.Position;
        // The rat is held where it is, so that spot stays right for the marker check and for the
        // second touch.
        rat.Enabled = false;
        rat.agent.Speed = 0f;
        h.PlacePlayer(spot + new Vector3(0f, 0f, 0.15f));
        h.World.RunFor(0.3f);
        Assert.Equal(1, Copies(h, CreaturesSmall.RatNoise));
        // the old woman hears the bite and is given the rat's place to walk to
        Assert.True(h.Her.hagvorHearObject);
        Assert.True(h.World.Find(ObjectNames.NoiseMarker) is { } marker && Vector3.Distance(marker.Transform.Position, spot) < 1f);
        Assert.True(h.Shown(HouseHud.BloodScreen));
        Assert.True(h.Object(FiveDays.Game.Scenes.House.HousePlayer.HeadName).Required<FiveDays.Engine.Animation.Animation>().IsPlaying("playerHurt") ||
            h.Run.Sounds.CountOf("ratBite") == 1);
        Assert.Equal(1, h.Run.Sounds.CountOf("ratBite"));
        // standing on it is one touch; stepping off and on again is another
        h.World.RunFor(0.5f);
        Assert.Equal(1, Copies(h, CreaturesSmall.RatNoise));
        h.PlacePlayer(spot + new Vector3(2f, 0f, 0f));
        // Time has to pass while he is away, or the world would never see him leave and the return
        // would not be a new touch.
        h.World.RunFor(0.1f);
        h.PlacePlayer(spot + new Vector3(0f, 0f, 0.15f));
        h.World.RunFor(0.3f);
        Assert.Equal(2, Copies(h, CreaturesSmall.RatNoise));
    }

    [Fact]
    public void TheBatsBurstOutOnceWhenSomethingLandsOnTheirFloorAndAreGoneTwoSecondsLater()
    {
        var h = new CreatureHouse();
        var bats = h.Object(CreaturesSmall.TortureBats);
        var floor = h.Object(CreaturesSmall.BatsFloor);
        Assert.False(bats.ActiveSelf);
        var board = h.World.CreateObject("LooseBoard");
        board.Tag = TriggerBats.FloorTag;
        // The board spends one step 3 m above the floor and is then moved onto it, so the contact
        // begins during the run as a landing would.
        board.Transform.Position = floor.Transform.Position + new Vector3(0f, 3f, 0f);
        board.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.05f, 0.2f);
        // Kinematic, so the test alone moves the board and gravity does not.
        board.AddComponent<Rigidbody>().IsKinematic = true;
        h.World.Step(CreatureHouse.Frame);
        board.Transform.Position = floor.Transform.Position;
        h.World.RunFor(0.1f);
        Assert.True(bats.ActiveInHierarchy);
        // The floor object goes with the first landing, so nothing can set the bats off from it
        // again.
        Assert.True(floor.IsDestroyed);
        Assert.Equal(1, h.Run.Sounds.CountOf("batWings"));
        var gone = h.RunUntil(() => !bats.ActiveSelf, 3f);
        // A tenth of a second has already passed since the landing, so the range stands for about
        // two seconds in all.
        Assert.InRange(gone, 1.85f, 2.05f);
    }

    [Fact]
    public void ARatThatFindsNoFloorNearItsRandomPointKeepsTheWayItHad()
    {
        var world = new World(seed: 3, audioBackend: new RecordingAudioBackend());
        world.Scenes.Register("Floor", w =>
        {
            var floor = w.CreateObject("Floor");
            // The box is 0.2 thick and centred at -0.1, which puts its top at height 0, where the
            // rat is placed.
            floor.Transform.Position = new Vector3(0f, -0.1f, 0f);
            var box = floor.AddComponent<BoxCollider>();
            box.Size = new Vector3(20f, 0.2f, 20f);
            box.Walkable = true;
            var (root, anim) = CreaturesSmall.RatFigure(w, "Rat", null, new Vector3(6f, 0f, 6f), 0f);
            root.AddComponent<NavMeshAgent>();
            var rat = root.AddComponent<ratController>();
            // So small a radius keeps the random point beside the rat, and once the rat is lifted
            // 3 m the floor is out of reach.
            rat.wanderRadius = 0.01f;
            rat.waitingTimer = 0.5f;
            rat.ratAnim = anim.Required<FiveDays.Engine.Animation.Animator>();
            rat.boxCol = root.AddComponent<BoxCollider>();
        });
        world.Start("Floor");
        world.RunFor(0.2f);
        var rat = world.Find("Rat")!.Required<ratController>();
        rat.agent.SetDestination(new Vector3(-6f, 0f, -6f));
        // Read back from the agent, not taken from the request, so that any adjustment the agent
        // makes to the point does not upset the comparison.
        var way = rat.agent.Destination;
        // lifted off the floor between two physics steps, its next pick finds no floor within its tiny radius
        rat.Transform.Position += new Vector3(0f, 3f, 0f);
        // Filling the timer up to its limit makes the next update pick a new point at once.
        rat.timer = rat.wanderTimer;
        // A single millisecond gives the rat its update while it is still up in the air.
        world.Step(0.001f);
        Assert.Equal(way, rat.agent.Destination);
    }
}
