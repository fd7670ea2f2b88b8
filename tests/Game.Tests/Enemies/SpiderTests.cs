/*
 * Checks the big spider's round in a simulated house: at home, hunting, biting, let go, backing
 * off and home again, along with the hatch button that can shut it in and a small spider's jump.
 * Each test builds its own CreatureHouse; those about the hunt move the player by hand and then
 * run the world, since the volumes and timers need frames to react. The outcome is read from the
 * flags on spiderControll and the capture manager, and from which objects are shown.
 * WakeAndGetAway and Dart set up the situations that several tests share, and must be followed by
 * asserts on the state they leave.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>The big spider in its hutch in the cellar's east store, and the small ones about the cellar.</summary>
public class SpiderTests
{
    /// <summary>
    /// Standing here starts a hunt within 0.1 s and, if the player stays, a bite within 4 s.
    /// </summary>
    private static readonly Vector3 InFrontOfTheHatch = new(4.8f, HouseLayout.Cellar, 4.2f);
    /// <summary>
    /// Moving the player here from inside the store counts as leaving it, which is what lets a hunt
    /// go.
    /// </summary>
    private static readonly Vector3 OutsideTheStore = new(0.3f, HouseLayout.Cellar, 1.5f);

    private static spiderControll Spider(CreatureHouse h) => h.Object(CreaturesSpiders.BigSpider).Required<spiderControll>();

    /// <summary>
    /// The player wakes the spider at the edge of the start volume, runs to the far end of the store with it after
    /// him, and gets out of the store before it catches him.
    /// </summary>
    private static void WakeAndGetAway(CreatureHouse h, spiderControll s)
    {
        h.PlacePlayer(new Vector3(4.4f, HouseLayout.Cellar, 2.8f));
        // The world has to run while the player is at the first spot, or the move to the far end
        // would come before the start volume had noticed him.
        h.World.RunFor(0.05f);
        h.PlacePlayer(new Vector3(6.8f, HouseLayout.Cellar, -2.4f));
        h.World.RunFor(0.6f);
        // These two asserts guard the callers: without a running hunt there is nothing to let go,
        // and after a bite leaving the store no longer resets the spider.
        Assert.True(s.huntPlayer);
        Assert.False(s.SpiderBitePlayer);
        h.PlacePlayer(OutsideTheStore);
        // One frame lets the world notice that he has left, so callers can read spiderResetNow
        // straight away.
        h.World.Step(CreatureHouse.Frame);
    }

    /// <summary>A dart, as the taser would fire one (the taser itself comes later): a small body tagged "arrow".</summary>
    private static void Dart(CreatureHouse h, Vector3 at)
    {
        var dart = h.World.CreateObject("TaserArrow(Clone)");
        dart.Tag = Tags.Arrow;
        // The dart spends its first frame 1 m short of the target and is then moved onto it, so it
        // arrives as a dart would instead of starting out inside the button.
        dart.Transform.Position = at + new Vector3(-1f, 0f, 0f);
        dart.AddComponent<SphereCollider>().Radius = 0.03f;
        // Kinematic, so it stays where the test puts it and does not fall between the steps.
        dart.AddComponent<Rigidbody>().IsKinematic = true;
        h.World.Step(CreatureHouse.Frame);
        dart.Transform.Position = at;
        h.World.Step(CreatureHouse.Frame);
        h.World.Step(CreatureHouse.Frame);
    }

    [Fact]
    public void TheSpiderEatsTheMealOnItsPlateAsTheHouseOpensAndIsHomeBeforeThePlayerIsUp()
    {
        var h = new CreatureHouse();
        var s = Spider(h);
        // The world is not run here after the house is built, so the eating timer has already
        // passed 10 s by the time CreatureHouse hands over.
        Assert.True(s.spiderEatTimer >= 10f);
        Assert.False(h.Shown(CreaturesSpiders.Food));
        Assert.True(s.spiderInNest);
        Assert.False(s.foodTime || s.spiderRunToNest || s.huntPlayer);
        Assert.True(h.Shown(CreaturesSpiders.StartVolume));
        Assert.False(h.Shown(CreaturesSpiders.AreaVolume));
    }

    [Fact]
    public void APlayerInFrontOfTheHatchIsRunAtAndBittenAndTheDayEnds()
    {
        var h = new CreatureHouse();
        var s = Spider(h);
        h.PlacePlayer(InFrontOfTheHatch);
        h.World.RunFor(0.1f);
        Assert.True(s.huntPlayer);
        Assert.True(h.Shown(CreaturesSpiders.AreaVolume));
        Assert.Equal("Walk", s.spider2AnimHolder.CurrentState);
        Assert.Equal(1, h.Run.Sounds.CountOf("spiderSee"));

        // RunUntil returns the time it took, so a result below the limit means that the condition
        // came true and not that time ran out.
        Assert.True(h.RunUntil(() => s.SpiderBitePlayer, 4f) < 4f);
        Assert.True(h.Manager.spiderBitePlayer);
        Assert.True(h.Her.playerGetCaught);
        Assert.Equal("attack", s.spider2AnimHolder.CurrentState);
        Assert.False(h.Shown(ObjectNames.CrouchButtonParent));
        Assert.Equal(1, h.Run.Sounds.CountOf("spiderAttack"));
        // The spider needs a moment after the bite to settle at the spot held for it before the
        // player; 1.1 s later it must be within 1 cm of it.
        h.World.RunFor(1.1f);
        Assert.True(Vector3.Distance(s.Transform.Position, s.spiderPlayerPosition.Position) < 0.01f);

        // a bite is no capture, but it does not leave the player frozen with no way on: the day ends
        Assert.True(h.RunUntil(() => h.Day.daysCounter == 2f, 12f) < 12f);
        // The counter changes before everything is put back, so the reset gets 1.5 s before the
        // spider is expected home, at exactly its start position.
        h.World.RunFor(1.5f);
        Assert.False(s.SpiderBitePlayer);
        Assert.True(s.spiderInNest);
        Assert.Equal(s.spiderStartPosition.Position, s.Transform.Position);
        Assert.True(h.Shown(CreaturesSpiders.StartVolume));
    }

    [Fact]
    public void AfterASpiderBiteAGrenadeBlastStillTakesThePlayer()
    {
        var h = new CreatureHouse();
        var s = Spider(h);
        h.PlacePlayer(InFrontOfTheHatch);
        h.RunUntil(() => s.SpiderBitePlayer, 4f);
        h.RunUntil(() => h.Day.daysCounter == 2f, 12f);
        // The new day is under way only once the player is switched on again and the old woman's
        // brain is enabled; a blast set earlier would fall into the old day's end.
        h.Run.RunUntil(() => h.Run.IsOn(h.Player) && h.Her.Enabled, 20f);
        h.Quiet();
        // The bite flag has to be cleared by now, since the next capture is tried on the same
        // manager.
        Assert.False(h.Manager.spiderBitePlayer);
        // what the grenade's blast sets on the capture manager (the grenade itself comes later)
        h.Manager.explodingPlayer = true;
        Assert.True(h.RunUntil(() => h.End.enDayStart, 1f) < 1f);
    }

    [Fact]
    public void DuringABiteNeitherTheAreaNorTheHatchButtonReact()
    {
        var h = new CreatureHouse();
        var s = Spider(h);
        h.PlacePlayer(InFrontOfTheHatch);
        h.RunUntil(() => s.SpiderBitePlayer, 4f);
        // Leaving the store would set spiderResetNow during a hunt, as in WakeAndGetAway; during a
        // bite it must change nothing.
        h.PlacePlayer(OutsideTheStore);
        h.World.RunFor(0.2f);
        Assert.False(s.spiderResetNow);
        Assert.False(h.Shown(CreaturesSpiders.BackOffVolume));
        Dart(h, h.Object(CreaturesSpiders.HatchButton).Transform.Position);
        Assert.False(h.Object(CreaturesSpiders.HatchButton).Required<shootSpiderButton>().buttonShot);
    }

    [Fact]
    public void APlayerWhoGetsAwayIsLetGoTheSpiderBacksOffWaitsAndGoesHome()
    {
        var h = new CreatureHouse();
        var s = Spider(h);
        WakeAndGetAway(h, s);
        Assert.True(s.spiderResetNow);
        Assert.False(s.huntPlayer);
        Assert.True(h.RunUntil(() => s.spiderBackoff, 6f) < 6f);
        Assert.Equal("idle", s.spider2AnimHolder.CurrentState);
        // Timed from the moment spiderBackoff is set: the spider idles for about 7 s before it
        // runs home.
        var waited = h.RunUntil(() => s.spiderRunToNest, 9f);
        Assert.InRange(waited, 6.9f, 7.1f);
        Assert.True(h.RunUntil(() => s.spiderInNest, 6f) < 6f);
        Assert.True(h.Shown(CreaturesSpiders.StartVolume));
        Assert.False(h.Shown(CreaturesSpiders.AreaVolume));
        Assert.False(s.SpiderBitePlayer);
    }

    [Fact]
    public void LetGoWhileStillByItsNestTheSpiderIsHomeAndHuntsAgainNextTime()
    {
        var h = new CreatureHouse();
        var s = Spider(h);
        h.PlacePlayer(InFrontOfTheHatch);
        h.World.RunFor(0.1f);
        h.PlacePlayer(OutsideTheStore);
        // Shorter than the 7 s back-off wait, so the spider can only be home by now if it skipped
        // that wait.
        h.World.RunFor(3f);
        Assert.True(s.spiderInNest);
        Assert.False(s.spiderResetNow);
        h.PlacePlayer(InFrontOfTheHatch);
        Assert.True(h.RunUntil(() => s.SpiderBitePlayer, 4f) < 4f);
    }

    [Fact]
    public void ADartInTheHatchButtonShutsTheSpiderInWhileItIsHome()
    {
        var h = new CreatureHouse();
        var button = h.Object(CreaturesSpiders.HatchButton);
        Dart(h, button.Transform.Position);
        Assert.True(button.Required<shootSpiderButton>().buttonShot);
        Assert.True(h.Object(CreaturesSpiders.Hatch).Required<Animation>().IsPlaying(shootSpiderButton.CloseClip));
        // With the spider and its volumes hidden, nothing is left to wake it, which the 3 s in
        // front of the hatch below confirm.
        Assert.False(h.Shown(CreaturesSpiders.BigSpider));
        Assert.False(h.Shown(CreaturesSpiders.StartVolume) || h.Shown(CreaturesSpiders.AreaVolume) || h.Shown(CreaturesSpiders.LeaveVolume));
        Assert.False(button.ActiveSelf);
        h.PlacePlayer(InFrontOfTheHatch);
        h.World.RunFor(3f);
        Assert.False(h.Manager.spiderBitePlayer);
    }

    [Fact]
    public void ADartInTheHatchButtonWhileTheSpiderIsOutSetsItOnThePlayerForGood()
    {
        var h = new CreatureHouse();
        var s = Spider(h);
        WakeAndGetAway(h, s);
        h.RunUntil(() => s.spiderBackoff, 6f);
        // The button's effect depends on this: with the spider in its nest the same dart would
        // shut it in.
        Assert.False(s.spiderInNest);
        Dart(h, h.Object(CreaturesSpiders.HatchButton).Transform.Position);
        Assert.True(s.huntPlayer);
        // The player still stands outside the store, so with the area and leave volumes gone the
        // bite below shows that the spider came out after him.
        Assert.False(h.Shown(CreaturesSpiders.AreaVolume) || h.Shown(CreaturesSpiders.LeaveVolume));
        Assert.NotEqual(s.spiderStartPosition.Position, new Vector3(7.25f, HouseLayout.Cellar, 4.2f));
        // nothing ends this hunt: it follows the player out of its store
        Assert.True(h.RunUntil(() => s.SpiderBitePlayer, 8f) < 8f);
    }

    [Fact]
    public void ASmallSpiderBoxedInByWallsJumpsAfterTwentySecondsAgainstThem()
    {
        var h = new CreatureHouse();
        var small = h.Object("SmallSpider1");
        var at = small.Transform.Position;
        // Each wall's centre is 0.3 m from the spider and it is 0.05 m thick, so the inner faces
        // are 0.275 m away. The 0.7 m length reaches 0.35 m to either side, past the outer faces
        // at 0.325 m, which closes the corners.
        foreach (var (dx, dz, sx, sz) in new[] { (0.3f, 0f, 0.05f, 0.7f), (-0.3f, 0f, 0.05f, 0.7f), (0f, 0.3f, 0.7f, 0.05f), (0f, -0.3f, 0.7f, 0.05f) })
        {
            var wall = h.World.CreateObject("TestBox");
            // Lifted by half its 0.5 m height, so the wall stands on the spider's own level.
            wall.Transform.Position = at + new Vector3(dx, 0.25f, dz);
            wall.AddComponent<BoxCollider>().Size = new Vector3(sx, 0.5f, sz);
        }
        h.World.Step(CreatureHouse.Frame);
        var highest = at.Y;
        // Stops as soon as the spider has risen 0.3 m; 60 s is the most it gets, well above the
        // wait before a jump.
        for (var t = 0f; t < 60f && highest < at.Y + 0.3f; t += CreatureHouse.Frame)
        {
            h.World.Step(CreatureHouse.Frame);
            highest = MathF.Max(highest, small.Transform.Position.Y);
        }
        Assert.True(highest > at.Y + 0.3f, $"it never jumped: highest {highest - at.Y:0.00} m above where it started");
    }
}
