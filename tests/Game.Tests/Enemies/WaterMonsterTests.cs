/*
 * Checks the two water monsters: the sewer's, driven by MonsterTrigger, and the pond's, driven by
 * MonsterTriggerBackyard. A player in the water is slowed and then taken, which shows as
 * monsterTakePlayer on the capture manager and leads to the end of the day; an old person in the
 * pond brings only a splash, after which the monster sinks. The end of the day hides the monsters
 * and releases the latches that keep a capture from starting twice. Tests of the water itself use
 * a CreatureHouse, while the two that drain the pond need an ItemRoom, where the player can hold
 * the wrench.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>The water monster in the real house's sewer channel and backyard pond.</summary>
public class WaterMonsterTests
{
    /// <summary>
    /// Both points lie on the water's bed. PlacePlayer gets them as they are; a test that sets the
    /// player's transform itself adds the pivot height and 0.05 m.
    /// </summary>
    private static readonly Vector3 InTheSewer = new(0f, SewerTunnel.WaterBed, -4f);
    private static readonly Vector3 InThePond = new(-9f, Backyard.PondBed, -21f);

    private static MonsterTrigger Sewer(CreatureHouse h) => h.Object(CreaturesWater.SewerWater).Required<MonsterTrigger>();
    private static MonsterTriggerBackyard Pond(CreatureHouse h) => h.Object(CreaturesWater.PondWater).Required<MonsterTriggerBackyard>();
    /// <summary>
    /// Finds the monster while it is hidden too, which the tests rely on when they assert that it
    /// is not active.
    /// </summary>
    private static GameObject SewerMonster(CreatureHouse h) => h.Object(CreaturesWater.SewerMonster);
    private static GameObject PondMonster(CreatureHouse h) => h.Object(CreaturesWater.PondMonster);

    [Fact]
    public void ACrouchingPlayerWhoStepsIntoTheSewerWaterWadesUprightAndIsTakenTwoSecondsLater()
    {
        var h = new CreatureHouse();
        var crawl = h.Object(ObjectNames.PlayerHukarSigButton).Required<playerCrawl>();
        crawl.TaskOnClick();
        // He must really be crouching first, or standing upright in the water would prove nothing.
        Assert.True(crawl.PlayerHukarSig);
        h.PlacePlayer(InTheSewer);
        h.World.Step(CreatureHouse.Frame);

        Assert.Equal(playerCrawl.StandHeight, h.Player.Required<CharacterController>().Height);
        Assert.False(crawl.PlayerHukarSig);
        // playerCrouch is true although he stands upright: here it goes with the wading speed of
        // 1, and PlayerHukarSig tells the posture. Out of the water's hold the pair is 6 and
        // false, as the drained pond shows.
        Assert.True(h.Body.playerCrouch);
        Assert.Equal((1f, 1f, 1f), (h.Body.forwardSpeed, h.Body.backwardSpeed, h.Body.sidestepSpeed));
        Assert.False(h.Shown(ObjectNames.CrouchButtonParent));
        // the old people stop at once, long before the monster rises
        Assert.True(h.Her.monsterGetPlayer && h.Her.playerGetCaught && h.Him.monsterGetPlayer && h.Him.playerGetCaught);
        Assert.Equal(1, h.Run.Sounds.CountOf("plask"));

        var taken = h.RunUntil(() => h.Manager.monsterTakePlayer, 3f);
        // Counted from the frame after he stepped in. The pond's limits are 0.25 to 0.4 s, so the
        // sewer's monster comes 2 s later than the pond's.
        Assert.InRange(taken, 2.25f, 2.4f);
        var monster = SewerMonster(h);
        Assert.True(monster.ActiveInHierarchy);
        Assert.Equal(-10.513f, monster.Transform.Position.Y, 3);
        // The monster rises at a fixed height but under the player, so X and Z are compared with
        // his position and Y with a number.
        Assert.Equal(h.Player.Transform.Position.X, monster.Transform.Position.X, 2);
        Assert.Equal(h.Player.Transform.Position.Z, monster.Transform.Position.Z, 2);
        Assert.True(monster.GetComponentInChildren<Animation>()!.IsPlaying("attack"));
        Assert.Equal(1, h.Run.Sounds.CountOf("monsterRoar"));

        h.RunUntil(() => h.Day.daysCounter == 2f, 14f);
        // The result of RunUntil is not looked at above, so this assert is what catches a day that
        // never ended.
        Assert.Equal(2f, h.Day.daysCounter);
        Assert.False(monster.ActiveSelf);
        // Both latches must be open again, or the sewer could not take him on the next day.
        Assert.False(Sewer(h).playerCaught || Sewer(h).playerFaceMonster);
    }

    [Fact]
    public void InThePondTheMonsterTakesThePlayerAtOnce()
    {
        var h = new CreatureHouse();
        h.PlacePlayer(InThePond);
        var taken = h.RunUntil(() => h.Manager.monsterTakePlayer, 2f);
        Assert.InRange(taken, 0.25f, 0.4f);
        Assert.Equal(4.767f, PondMonster(h).Transform.Position.Y, 3);
        Assert.True(PondMonster(h).ActiveInHierarchy);
    }

    [Fact]
    public void APondDrainedThroughItsSluiceNoLongerSlowsOrTakesThePlayer()
    {
        var r = new FiveDays.Game.Tests.Player.ItemRoom();
        r.Hold("wrench");
        var player = r.World.Find(ObjectNames.Player)!;
        // He is put beside the hatch, 1.5 m off along both axes and just above the ground, and
        // gets 0.3 s to come to rest before he uses the wrench.
        player.Transform.Position = HousePlaces.Point("PondHatch") + new Vector3(1.5f, HousePlayer.PivotHeight + 0.05f, 1.5f);
        r.World.RunFor(0.3f);
        r.Me.UseItemOn(r.World.FindAllWithTag("screwBY")[0]);
        r.World.RunFor(2f);
        Assert.False(r.World.Objects.FindIncludingInactive("PondWater")!.ActiveSelf, "the pond is drained");

        player.Transform.Position = InThePond + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);
        // With water in the pond he would be taken within 0.4 s, so 1.5 s is long enough to show
        // that nothing comes.
        r.World.RunFor(1.5f);
        var body = player.Required<FPSControllerNEW>();
        Assert.False(player.Required<FiveDays.Game.Flow.playerCaught>().monsterTakePlayer);
        Assert.Equal((6f, false), (body.forwardSpeed, body.playerCrouch));
        Assert.False(r.World.Objects.FindIncludingInactive(CreaturesWater.PondMonster)!.ActiveInHierarchy);
        // and the drained bed is no pit: he climbs out by its steps
        r.Me.WalkTo("PondHatch", within: 1f, maxSeconds: 20f);
    }

    [Fact]
    public void APondDrainedWhileItsMonsterIsUpBesideTheOldWomanTakesTheMonsterAwayForGood()
    {
        var r = new FiveDays.Game.Tests.Player.ItemRoom(Difficulty.Normal);
        r.Hold("wrench");
        var player = r.World.Find(ObjectNames.Player)!;
        player.Transform.Position = HousePlaces.Point("PondHatch") + new Vector3(1.5f, HousePlayer.PivotHeight + 0.05f, 1.5f);
        r.World.RunFor(0.3f);
        var water = r.World.Find("PondWater")!;
        var monster = r.World.Objects.FindIncludingInactive(CreaturesWater.PondMonster)!;
        // she stands still, wherever she is put
        var her = r.World.Objects.FindIncludingInactive(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();
        // Her brain is switched off, and her path and speed are cleared as well, so that neither
        // can carry her out of the pond during the test.
        her.Enabled = false;
        her.GameObject.SetActive(true);
        her.agent.ResetPath();
        her.agent.Speed = 0f;

        // the screw comes out, and while the hatch is about to swing up she wades in and the monster splashes up
        r.Me.UseItemOn(r.World.FindAllWithTag("screwBY")[0]);
        // She goes in only after the screw is out, because the monster has to be up in the short
        // time before the water disappears.
        her.Transform.Position = InThePond;
        r.Run.RunUntil(() => monster.ActiveInHierarchy, 1f);
        Assert.True(water.ActiveSelf, "up before the pond drains");
        r.Run.RunUntil(() => !water.ActiveSelf, 2f);
        // The monster gets one frame after the water has gone to disappear too.
        r.World.Step(1f / 60f);
        Assert.False(monster.ActiveInHierarchy, "it goes with the water");
        // Longer than a whole splash, which lasts at most 3.4 s, so a monster that came back would
        // be noticed.
        r.World.RunFor(5f);
        Assert.False(monster.ActiveInHierarchy);
    }

    [Fact]
    public void APlayerWhoStepsOutAndInAgainIsTakenOnce()
    {
        var h = new CreatureHouse();
        h.PlacePlayer(InTheSewer);
        h.RunUntil(() => h.Manager.monsterTakePlayer, 3f);
        var rose = SewerMonster(h).Transform.Position;
        Assert.True(Sewer(h).playerCaught);
        // out of the water and back in further along: the latch holds until the end of day, so the monster does
        // not rise a second time under the new place
        h.PlacePlayer(new Vector3(1.8f, HouseLayout.Sewer, -4f));
        h.World.RunFor(0.2f);
        // 3 m further along the channel, so a second rise would show as a changed position.
        h.PlacePlayer(InTheSewer + new Vector3(0f, 0f, -3f));
        // Longer than the 2.4 s a capture takes at most, yet still before the end of the day,
        // which would open the latch.
        h.World.RunFor(2.6f);
        Assert.Equal(rose, SewerMonster(h).Transform.Position);
        Assert.True(Sewer(h).playerCaught);
    }

    [Fact]
    public void TheMonsterSplashesUpBesideTheOldWomanWadingIntoThePondAndSinksAgain()
    {
        var h = new CreatureHouse();
        h.Her.Transform.Position = InThePond;
        var splashed = h.RunUntil(() => PondMonster(h).ActiveInHierarchy, 1f);
        Assert.InRange(splashed, 0.25f, 0.4f);
        var at = PondMonster(h).Transform.Position;
        // Y is set to zero on both sides, so only the distance across the water counts: beside
        // her, neither on top of her nor far off.
        Assert.InRange(Vector3.Distance(new Vector3(at.X, 0f, at.Z), new Vector3(InThePond.X, 0f, InThePond.Z)), 0.5f, 2f);
        Assert.True(PondMonster(h).GetComponentInChildren<Animation>()!.IsPlaying("Splash"));
        var sank = h.RunUntil(() => !PondMonster(h).ActiveSelf, 4f);
        // Counted from the moment the monster appeared, not from when she waded in.
        Assert.InRange(sank, 3.2f, 3.4f);
    }

    [Fact]
    public void NoSplashForAnOldWomanWhoWadesInWhileThePlayerIsBeingEatenThere()
    {
        var h = new CreatureHouse();
        h.PlacePlayer(InThePond);
        // Less than the 0.25 s the pond's monster needs at the least, so she wades in while the
        // player's capture has begun but is not yet complete.
        h.World.RunFor(0.1f);
        h.Her.Transform.Position = InThePond + new Vector3(2.5f, 0f, 1.5f);
        h.World.RunFor(1f);
        Assert.False(Pond(h).HagvorBrumlekPass);
        // The one pond monster serves both cases; a splash starting now would replace the attack
        // on the player.
        Assert.True(PondMonster(h).GetComponentInChildren<Animation>()!.IsPlaying("attack"));
    }

    [Fact]
    public void TheMonsterSurfacesOnceForThePlayerAndTheEndOfDaySendsItBackUnder()
    {
        var h = new CreatureHouse();
        var volume = h.Object(CreaturesWater.Surfacing);
        // The surfacing volume must ignore the old woman. She goes in first because the monster
        // surfaces once, and the player's visit would use that up.
        h.Her.Transform.Position = volume.Transform.Position + new Vector3(0f, -1f, 0f);
        h.World.RunFor(0.2f);
        Assert.False(SewerMonster(h).ActiveSelf);
        h.PlacePlayer(volume.Transform.Position + new Vector3(0f, -1f, 0f));
        h.World.RunFor(0.2f);
        Assert.True(SewerMonster(h).ActiveInHierarchy);
        // Surfacing is only a show: the monster idles and does not attack.
        Assert.True(SewerMonster(h).GetComponentInChildren<Animation>()!.IsPlaying("idle"));

        // a splash in the pond leaves the pond's monster up if its capture starts meanwhile; the night ends both
        h.Manager.brumlekTakePlayer = true;
        h.RunUntil(() => h.Day.daysCounter == 2f, 14f);
        Assert.False(SewerMonster(h).ActiveSelf);
        h.Run.RunUntil(() => h.Run.IsOn(h.Player) && h.Her.Enabled, 20f);
        h.Quiet();
        // The same spot on the next day: the end of the day hides the monster but does not give it
        // a second surfacing.
        h.PlacePlayer(volume.Transform.Position + new Vector3(0f, -1f, 0f));
        h.World.RunFor(0.2f);
        Assert.False(SewerMonster(h).ActiveSelf);
    }

    [Fact]
    public void APondMonsterThatSplashedIsHiddenByTheEndOfDayToo()
    {
        var h = new CreatureHouse();
        var pond = Pond(h);
        h.Her.Transform.Position = InThePond;
        h.RunUntil(() => PondMonster(h).ActiveInHierarchy, 1f);
        // the player is taken elsewhere while it is up: the splash's end leaves it standing
        h.Manager.monsterTakePlayer = true;
        // Past the 3.4 s in which a splash is normally over. The splash has ended, so
        // HagvorBrumlekPass is false, but the monster stays up while a capture is running.
        h.World.RunFor(4f);
        Assert.True(PondMonster(h).ActiveSelf);
        Assert.False(pond.HagvorBrumlekPass);
        h.RunUntil(() => h.Day.daysCounter == 2f, 14f);
        // Only the end of the day is left to hide it, and without that it would still stand in the
        // pond the next morning.
        Assert.False(PondMonster(h).ActiveSelf);
    }
}
