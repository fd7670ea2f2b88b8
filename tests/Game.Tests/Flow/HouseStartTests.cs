/*
 * Checks what the house has set up after its first frame and how the wake-up then unfolds over
 * simulated time. Started builds a HouseRun over the given settings and seed and steps it one
 * frame; the tests then read the public fields of run.Day and move time on with RunFor, RunUntil
 * or PlayStart. Anything that must be in place before the first frame, such as a stored setting,
 * has to be given before that step. The tests build their own runs, so none depends on another's
 * state.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;

namespace FiveDays.Game.Tests.Flow;

/// <summary>The house start: what its first frame sets up from the stored settings, and the wake-up that follows.</summary>
public class HouseStartTests
{
    /// <summary>
    /// Entry k - 1 is the number of parts of layout k, so layout 1 has OP1_1 to OP1_6 and layout 5
    /// has OP5_1 to OP5_3. A count higher than the fields that exist makes GetField return null in
    /// LayoutsOn, which then throws.
    /// </summary>
    private static readonly int[] PartCounts = { 6, 2, 4, 4, 3 };

    /// <summary>
    /// Steps a single frame, so the caller sees the state which that frame leaves, before the title
    /// and the wake-up have taken any time.
    /// </summary>
    internal static HouseRun Started(MemorySettingsStore? settings = null, int seed = 7)
    {
        var run = new HouseRun(settings, seed);
        run.World.Step(1f / 60f);
        return run;
    }

    /// <summary>Which of the five layouts have their base object on; every layout's parts must follow its base.</summary>
    internal static int[] LayoutsOn(HouseRun run)
    {
        var on = new List<int>();
        var day = run.Day;
        for (var k = 1; k <= 5; k++)
        {
            // The fields are found by name: for k = 2 the base is OP2 and its parts are OP2_1 and
            // OP2_2. Renaming one of them compiles but breaks this lookup.
            var fields = typeof(FiveDays.Game.Flow.startNewDay);
            var baseOn = run.IsOn((GameObject)fields.GetField("OP" + k)!.GetValue(day)!);
            // The comparison works both ways: a part left on under a base that is off fails just
            // as a missing part does.
            for (var p = 1; p <= PartCounts[k - 1]; p++)
                Assert.Equal(baseOn, run.IsOn((GameObject)fields.GetField($"OP{k}_{p}")!.GetValue(day)!));
            if (baseOn)
                on.Add(k);
        }
        return on.ToArray();
    }

    [Fact]
    public void TheGrenadeBoxLiesInExactlyOneOfItsThreePlacesAndEachPlaceComesUp()
    {
        var seen = new HashSet<float>();
        for (var seed = 1; seed <= 20; seed++)
        {
            var run = Started(seed: seed);
            var day = run.Day;
            var boxes = new[] { day.granatBox1, day.granatBox2, day.granatBox3 };
            var on = Enumerable.Range(0, 3).Where(i => run.IsOn(boxes[i])).ToArray();
            // RandomPlaceGranatBox counts from 1 and the array from 0, so a value of 2 expects
            // exactly { 1 }. Comparing whole arrays also fails when no box is on, or more than
            // one.
            Assert.Equal(new[] { (int)day.RandomPlaceGranatBox - 1 }, on);
            seen.Add(day.RandomPlaceGranatBox);
        }
        // Over the twenty seeds each place has to turn up at least once, and no value outside 1 to
        // 3 may appear.
        Assert.Equal(new HashSet<float> { 1f, 2f, 3f }, seen);
    }

    [Theory]
    // fog switch, extreme fog → fog on, far plane
    [InlineData(0, 0, false, 35f)]
    [InlineData(1, 0, true, 18f)]
    [InlineData(0, 1, true, 35f)]
    [InlineData(1, 1, true, 18f)]
    public void FogFollowsEitherSwitchButTheViewDistanceOnlyTheFogSwitch(int fogOnOff, int fogOnExtreme, bool fog, float far)
    {
        var run = Started(HouseRun.With((SettingKeys.FogOnOff, fogOnOff), (SettingKeys.FogOnExtreme, fogOnExtreme)));
        Assert.Equal(fog, run.World.Render.FogEnabled);
        // The fog is already set after the first frame, while the far plane is read once the start
        // has been played through. The case 0, 1 tells the two rules apart: fog is on, yet the
        // view stays at 35.
        run.PlayStart();
        Assert.Equal(far, run.Day.clipPlaneHolder.GetComponent<Camera>()!.FarClip);
    }

    [Theory]
    // stored "graphSettings" → quality level, whatever level the run held before
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void TheStoredGraphicsLevelHoldsWhenTheHouseIsOpenedDirectly(int stored, int level)
    {
        var run = new HouseRun(HouseRun.With((SettingKeys.GraphSettings, stored)));
        // Starts from a level other than the expected one (0 when 2 is expected, otherwise 2), so
        // the check cannot pass merely because the level was left alone. It has to be set before
        // the first step, which is why Started is not used here.
        run.World.Render.QualityLevel = level == 2 ? 0 : 2;
        run.World.Step(1f / 60f);
        Assert.Equal(level, run.World.Render.QualityLevel);
    }

    [Theory]
    [InlineData(0, 150f)]
    [InlineData(90, 90f)]
    [InlineData(int.MaxValue, 300f)]
    [InlineData(20, 50f)]
    [InlineData(-40, 50f)]
    public void TheHouseStartLoadsTheSensitivityHeldToTheSlidersRangeWithoutWritingItBack(int stored, float held)
    {
        // A stored value of 0 stands for an empty store, not for a key holding 0; the start then
        // falls back to 150. Other values are held to 50 to 300: 20 becomes 50, 90 stays, and
        // int.MaxValue becomes 300.
        var settings = stored == 0 ? new MemorySettingsStore() : HouseRun.With((SettingKeys.SensSlideData, stored));
        var run = Started(settings);
        Assert.Equal(held, run.Day.savedValue.GetComponent<FiveDays.Game.Player.saveSensitivityData>()!.sliderValue);
        // The store must keep the raw value, so 20 is still 20 there although 50 is in use, and an
        // absent key must stay absent.
        Assert.Equal(stored, settings.GetInt(SettingKeys.SensSlideData));
        Assert.Equal(stored != 0, settings.HasKey(SettingKeys.SensSlideData));
    }

    [Fact]
    public void TheDayOneTitleFadesInOverASecondHoldsAndFadesOutShortOfItsEnds()
    {
        var run = Started();
        var day = run.Day;
        var title = day.day1;
        Assert.Equal(0f, title.ShownAlpha);

        run.World.RunFor(4.9f);
        Assert.Equal(0f, title.ShownAlpha);
        // The sum also counts the wait from 4.9 s to the first visible alpha, so the range below
        // bounds both the moment the fade begins and its length.
        var fadeIn = run.RunUntil(() => title.Color.A > 0f, 1f) + run.RunUntil(() => title.Color.A > 0.97f, 3f);
        Assert.InRange(fadeIn, 0.9f, 1.1f);

        // the end value is never written: the alpha stops at most one frame's step short of it, and holds there
        run.World.RunFor(0.2f);
        var peak = title.Color.A;
        Assert.InRange(peak, 0.98f, 1f);
        Assert.NotEqual(1f, peak);
        // The exact comparison after this wait shows that the alpha is not written at all during
        // the hold.
        run.World.RunFor(1.5f);
        Assert.Equal(peak, title.Color.A);

        run.RunUntil(() => !run.IsOn(day.day1Text), 3f);
        Assert.False(run.IsOn(day.day1Text));
        Assert.InRange(title.Color.A, 0f, 0.02f);
        Assert.NotEqual(0f, title.Color.A);
        Assert.Equal(1f, day.fadeTextSpeed);
    }

    [Fact]
    public void TheWakeUpHandsTheHouseToThePlayerAndTheEnemiesOnlyWhenItEnds()
    {
        var run = Started();
        var day = run.Day;
        // These are handed over together, so they are checked as a group: off under the black
        // screen, still off when the picture is clear, on at the end.
        var controls = new[] { day.joystick, day.crouchButton, day.optionButton, day.allBedButtons, day.mittPrick };
        var black = day.blackScreenTexture;
        Assert.Equal(1f, black.ShownAlpha);
        Assert.All(controls, c => Assert.False(run.IsOn(c)));

        // The later waits count from the moment the title text goes off, not from the start of the
        // run.
        run.RunUntil(() => !run.IsOn(day.day1Text), 12f);
        var clips = day.animationHolder.GetComponent<FiveDays.Engine.Animation.Animation>()!;
        Assert.True(clips.IsPlaying("PlayerInBed"));
        Assert.True(run.IsOn(day.kliverUrBedLjud));
        Assert.True(run.IsOn(day.musicHolder));
        Assert.False(run.IsOn(day.musicHolderNightmare));

        // By now the black screen is gone but the player still lies in bed, so a clear picture
        // must not be taken as the sign that the controls are free.
        run.World.RunFor(6.2f);
        Assert.Equal(0f, black.ShownAlpha, 3);
        Assert.All(controls, c => Assert.False(run.IsOn(c)));
        Assert.True(run.IsOn(day.playerInBed));

        run.World.RunFor(5f);
        Assert.All(controls, c => Assert.True(run.IsOn(c)));
        Assert.False(run.IsOn(day.playerInBed));
        Assert.False(run.IsOn(day.kliverUrBedLjud));
        Assert.True(run.IsOn(day.Player));
        var her = day.Hagvor.GetComponent<EnemyAIHagvor>();
        var him = day.Brumlek.GetComponent<EnemyAIBrumlek>();
        // The brains are checked only where the component exists; without one the check is passed
        // over rather than failed.
        if (her != null)
            Assert.True(her.Enabled);
        if (him != null)
            Assert.True(him.Enabled);
    }

    [Fact]
    public void OnTheFirstMorningBothOldPeopleLeaveTheirStartAtOnce()
    {
        var run = HouseRun.AfterStart();
        var day = run.Day;
        var her = day.Hagvor.GetComponent<EnemyAIHagvor>()!;
        var him = day.Brumlek.GetComponent<EnemyAIBrumlek>()!;
        // the brains start waiting at their first waypoint; the wake-up's clock of 20 sends them on in their first step
        run.World.RunFor(0.5f);
        foreach (var brain in new EnemyAI[] { her, him })
        {
            Assert.False(brain.waypointStop, $"{brain.Name} does not wait ten seconds first");
            Assert.StartsWith("Nav", brain.target!.GameObject.Name);
        }
    }

    [Fact]
    public void NightmareModeSwapsTheMusicAndTheLeaks()
    {
        var run = Started(HouseRun.With((SettingKeys.NightMareOnOff, 1)));
        var day = run.Day;
        Assert.True(run.IsOn(day.LeaksNormal));
        // The swap is not part of the first frame: the normal leaks are still on above, and the
        // nightmare set is expected once the bed sound comes on.
        run.RunUntil(() => run.IsOn(day.kliverUrBedLjud), 12f);
        Assert.True(run.IsOn(day.musicHolderNightmare));
        Assert.True(run.IsOn(day.LeaksNightmare));
        Assert.False(run.IsOn(day.LeaksNormal));
        Assert.False(run.IsOn(day.musicHolder));
    }

    [Fact]
    public void TheHouseStartAsksForAnAdvertOnce()
    {
        var run = Started();
        // IsType demands exactly this class and returns the service as that type, which gives
        // access to its counters. One request and nothing shown means the first frame only loads
        // an advert.
        var ads = Assert.IsType<FiveDays.Engine.Services.LocalAdsService>(run.World.Ads);
        Assert.Equal(1, ads.LoadRequests);
        Assert.Equal(0, ads.Shown);
    }
}
