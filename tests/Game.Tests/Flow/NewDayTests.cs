/*
 * Exercises the newDay coroutine of startNewDay in a running house, from the day count and title
 * through the wake-up to the resets of enemies, adverts, teddy and game-over rotation. Each test
 * gets its world from Morning, then calls EndTheDay, which arranges the scene as a finished day
 * leaves it and starts the coroutine. The first stretch of newDay runs inside that call, so the
 * count, adverts and stored settings can be checked before a frame passes; the rest needs RunFor
 * or RunUntil. The day count carries over, so repeated calls in one world play days two, three,
 * four and five in turn.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Services;
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;

namespace FiveDays.Game.Tests.Flow;

public class NewDayTests
{
    /// <summary>The house after its first wake-up, with stand-in enemies so the wake-up's resets can be seen.</summary>
    private static (HouseRun Run, startNewDay Day, EnemyAIHagvor Her, EnemyAIBrumlek Him) Morning(MemorySettingsStore? settings = null)
    {
        var run = HouseRun.AfterStart(settings);
        // the days are played by hand here: nobody may catch or bite the idle player between them
        run.SendHuntersAway();
        run.World.RunFor(0.2f);
        var day = run.Day;
        if (day.gameController.GetComponent<playerDead>() == null)
            day.gameController.AddComponent<playerDead>();
        var her = day.Hagvor.GetComponent<EnemyAIHagvor>();
        if (her == null)
        {
            day.Hagvor = run.World.CreateObject("HagvorStandIn");
            her = day.Hagvor.AddComponent<EnemyAIHagvor>();
            // The eye needs an EnemyEye for its seeRange and a renderer with a material for its
            // colour, because the enemy test reads both after the wake-up.
            day.HagvorEye = run.World.CreateObject("HagvorEyeStandIn");
            day.HagvorEye.AddComponent<EnemyEye>();
            day.HagvorEyeColor = day.HagvorEye;
            day.HagvorEye.AddComponent<FiveDays.Engine.Rendering.MeshRenderer>().Material =
                new FiveDays.Engine.Rendering.Material(FiveDays.Engine.Rendering.Color.Red);
        }
        var him = day.Brumlek.GetComponent<EnemyAIBrumlek>();
        if (him == null)
        {
            day.Brumlek = run.World.CreateObject("BrumlekStandIn");
            him = day.Brumlek.AddComponent<EnemyAIBrumlek>();
        }
        return (run, day, her, him);
    }

    /// <summary>Hides the controls and darkens the screen as the end of day leaves them, then starts the new day.</summary>
    private static void EndTheDay(HouseRun run, startNewDay day, EnemyAIHagvor her, EnemyAIBrumlek him)
    {
        foreach (var c in new[] { day.joystick, day.crouchButton, day.optionButton, day.mittPrick })
            c.SetActive(false);
        day.playerInBed.SetActive(true);
        day.Player.SetActive(false);
        day.blackScreenTexture.CrossFadeAlpha(1f, 0f, false);
        // Both brains are off before the coroutine starts, so finding them enabled later proves
        // that the wake-up switched them on.
        her.Enabled = false;
        him.Enabled = false;
        day.StartCoroutine(day.newDay());
    }

    /// <summary>
    /// The default arm stands for day five, so n must be 2 to 5.
    /// </summary>
    private static Graphic TitleOf(startNewDay day, int n) => n switch
    {
        2 => day.day2,
        3 => day.day3,
        4 => day.day4,
        _ => day.day5LastDay,
    };

    [Fact]
    public void EachDayPlaysItsTitleAndWakeUpAndSetsItsGait()
    {
        var (run, day, her, him) = Morning();
        var body = day.Player.GetComponent<FPSControllerNEW>()!;
        var steps = day.playerCam.GameObject.GetComponent<Footsteps>()!;
        var clips = day.animationHolder.GetComponent<Animation>()!;
        var expectedClip = new Dictionary<int, string> { [2] = "PlayerInBed2", [3] = "PlayerInBed3", [4] = "PlayerInBed2", [5] = "PlayerInBed" };

        // One world plays all four days, each starting from what the last one left. The count
        // begins at 1, so the first EndTheDay makes it 2.
        for (var n = 2; n <= 5; n++)
        {
            EndTheDay(run, day, her, him);
            Assert.Equal(n, day.daysCounter);
            var title = TitleOf(day, n);
            // On days three and five this measures about 1.33 seconds; less the advert's second
            // that is 0.33, inside the same window as days two and four.
            var fadeIn = run.RunUntil(() => title.Color.A > 0.9f, 5f);
            // a second when an advert was shown first, then a third of a second
            Assert.InRange(fadeIn - (n is 3 or 5 ? 1f : 0f), 0.28f, 0.4f);

            // Stops as the wake-up clip begins, when the title is gone but the player is still
            // hidden. What the end of the clip restores is checked 11.1 seconds later.
            run.RunUntil(() => clips.IsPlaying(expectedClip[n]) && !run.IsOn(day.allBedButtons), 6f);
            Assert.True(clips.IsPlaying(expectedClip[n]), $"day {n} wakes with {expectedClip[n]}");
            Assert.False(run.IsOn(TitleObject(day, n)));
            Assert.Equal(n >= 4, run.IsOn(day.bloodscreenDay4));
            Assert.Equal(n >= 4, run.IsOn(day.bloodOnBed));
            Assert.False(run.IsOn(day.Player));

            run.World.RunFor(11.1f);
            Assert.True(run.IsOn(day.Player));
            Assert.False(run.IsOn(day.playerInBed));
            Assert.All(new[] { day.joystick, day.crouchButton, day.optionButton, day.allBedButtons, day.mittPrick },
                c => Assert.True(run.IsOn(c)));
            Assert.True(her.Enabled);
            Assert.True(him.Enabled);
            // The two gait flags exclude each other: day2 holds on day two alone, and day3 from
            // day three on. The footsteps must carry the same pair as the body.
            Assert.Equal(n >= 2 && n < 3, body.day2);
            Assert.Equal(n >= 3, body.day3);
            Assert.Equal(body.day2, steps.day2);
            Assert.Equal(body.day3, steps.day3);
        }
    }

    private static GameObject TitleObject(startNewDay day, int n) => n switch
    {
        2 => day.day2Text,
        3 => day.day3Text,
        4 => day.day4Text,
        _ => day.day5LastDayText,
    };

    [Fact]
    public void TheWakeUpCalmsBothEnemiesAndSendsThemOffAtOnce()
    {
        var (run, day, her, him) = Morning();
        foreach (var brain in new EnemyAI[] { her, him })
        {
            // Each value differs from the one expected after the wake-up (timer 3 against 20,
            // timerBed 2.5 against 0, flags true against false), so a reset that is left out fails
            // the test.
            brain.timer = 3f;
            brain.timerBed = 2.5f;
            brain.playerNearHagvor = true;
            brain.babyIsShot = true;
            brain.playerHiding = true;
        }
        var eye = day.HagvorEye.GetComponent<EnemyEye>()!;
        eye.seeRange = 9f;
        EndTheDay(run, day, her, him);
        // read in the frame the wake-up lets them loose: their next physics step acts on the timer at once
        run.RunUntil(() => her.Enabled && him.Enabled, 16f);

        foreach (var brain in new EnemyAI[] { her, him })
        {
            Assert.Equal(20f, brain.timer);
            Assert.Equal(0f, brain.timerBed);
            Assert.False(brain.playerNearHagvor);
            Assert.False(brain.babyIsShot);
            Assert.False(brain.playerHiding);
        }
        Assert.Equal(200f, eye.seeRange);
        Assert.Equal(startNewDay.HagvorEyeCalm, day.HagvorEyeColor.GetComponent<FiveDays.Engine.Rendering.MeshRenderer>()!.Material!.Color);
    }

    [Fact]
    public void AdvertsShowAtTheStartOfDaysThreeAndFiveOnlyWhenReadyAndLeaveTheGameRunning()
    {
        var (run, day, her, him) = Morning();
        var ads = (LocalAdsService)run.World.Ads;
        Assert.True(ads.IsInterstitialReady);

        // This call plays day two, which must show no advert even though one is ready.
        EndTheDay(run, day, her, him);
        run.World.RunFor(15f);
        Assert.Equal(0, ads.Shown);

        EndTheDay(run, day, her, him);
        // No frame has run since EndTheDay, so the advert is shown before the coroutine's first
        // wait.
        Assert.Equal(1, ads.Shown);
        Assert.True(day.firstAdPlayed);
        // the advert's second holds the title back
        run.World.RunFor(0.9f);
        Assert.Equal(0f, day.day3.Color.A);
        // Slows the clock and pauses the sound in the middle of the day's sequence, to prove that
        // newDay itself puts both back.
        run.World.Time.TimeScale = 0.5f;
        run.World.Audio.Paused = true;
        run.World.RunFor(40f);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.False(run.World.Audio.Paused);

        // Showing an advert uses up the ready one, so day five needs another load after day
        // three's. Day four makes that request, once, before its first wait.
        var loads = ads.LoadRequests;
        EndTheDay(run, day, her, him);
        Assert.Equal(loads + 1, ads.LoadRequests);
        run.World.RunFor(15f);

        EndTheDay(run, day, her, him);
        Assert.Equal(2, ads.Shown);
        Assert.True(day.secondAdPlayed);
    }

    [Fact]
    public void AnAdvertThatIsNotReadyIsSkippedWithoutAWait()
    {
        var (run, day, her, him) = Morning();
        var ads = (LocalAdsService)run.World.Ads;
        // Uses up the ready advert, so the day that would show one finds none.
        ads.ShowInterstitial();
        Assert.False(ads.IsInterstitialReady);
        // EndTheDay raises the count to 3, an advert day, without playing day two first.
        day.daysCounter = 2f;
        EndTheDay(run, day, her, him);
        var fadeIn = run.RunUntil(() => day.day3.Color.A > 0.9f, 5f);
        // The window is the plain one with no second taken off, so a wait for the missing advert
        // would fail here.
        Assert.InRange(fadeIn, 0.28f, 0.4f);
        Assert.False(day.firstAdPlayed);
    }

    [Fact]
    public void TheTeddyGoesBackToItsPlaceEachMorningUntilItLiesInTheCradle()
    {
        var (run, day, her, him) = Morning();
        // A dropped teddy carries the name "Teddy(Clone)", and newDay must tell it from the
        // "Teddy" at its place. It is put far away so that its return shows in the position.
        var lost = run.World.CreateObject("Teddy(Clone)");
        lost.Transform.Position = new Vector3(30f, 0f, 30f);

        EndTheDay(run, day, her, him);
        run.World.RunFor(3f);
        Assert.True(lost.IsDestroyed);
        var back = run.World.Find("Teddy");
        Assert.NotNull(back);
        Assert.Equal(day.TeddyPos.Position, back.Transform.Position);
        Assert.Null(run.World.Find("Teddy(Clone)"));
        // With the 3 seconds above this makes 16, enough for the day to finish before the next one
        // starts.
        run.World.RunFor(13f);

        var inCradle = run.World.CreateObject("Teddy(Clone)");
        // This flag marks the teddy as laid in the cradle; with it set, newDay must leave the
        // clone alone and make no new teddy.
        day.pallidraAppeard = true;
        EndTheDay(run, day, her, him);
        run.World.RunFor(15f);
        Assert.False(inCradle.IsDestroyed);
        Assert.Same(inCradle, run.World.Find("Teddy(Clone)"));
        Assert.Same(back, run.World.Find("Teddy"));
    }

    [Theory]
    // difficulty, stored rotation → rotation stored after
    [InlineData(Difficulty.Normal, 0, 1)]
    [InlineData(Difficulty.Hard, 2, 3)]
    [InlineData(Difficulty.Easy, 3, 0)]
    [InlineData(Difficulty.Normal, 9, 1)]
    [InlineData(Difficulty.Practice, 2, 2)]
    public void TheFifthCaptureShowsNoTitleAndTurnsTheGameOverRotation(int diff, int stored, int after)
    {
        // The rotation runs 0 to 3 and wraps, so 3 gives 0. A stored 9 lies outside it and gives
        // 1, just as 0 does, while Practice leaves the value as it was.
        var (run, day, her, him) = Morning(HouseRun.With((SettingKeys.DiffData, diff), (SettingKeys.DiffGOsceneData, stored)));
        day.daysCounter = 5f;
        EndTheDay(run, day, her, him);
        Assert.Equal(6f, day.daysCounter);
        Assert.Equal(after, run.Settings.GetInt(SettingKeys.DiffGOsceneData));
        run.World.RunFor(15f);
        Assert.False(run.IsOn(day.Player));
        Assert.False(run.IsOn(day.joystick));
        Assert.Equal(0f, day.day5LastDay.Color.A);
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(1.5f)]
    public void ADayCountOffTheTableEndsTheNewDayAtOnce(float before)
    {
        var (run, day, her, him) = Morning();
        // The count is a float and goes up by one before it is matched to a day: 6 becomes 7 and
        // 1.5 becomes 2.5, and neither has a title.
        day.daysCounter = before;
        EndTheDay(run, day, her, him);
        run.World.RunFor(15f);
        Assert.Equal(before + 1f, day.daysCounter);
        Assert.False(run.IsOn(day.Player));
        // A played day two switches this object off, so finding it still on shows that the
        // sequence stopped before that step.
        Assert.True(run.IsOn(day.day2Text));
    }
}
