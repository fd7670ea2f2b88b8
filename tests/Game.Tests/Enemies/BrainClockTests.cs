using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Scenes;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>The brain's clocks and fallbacks: the alarm look's afterglow, the re-routes, the watchdog, the alarm chase, nav9.</summary>
public class BrainClockTests
{
    private static EnemyAI Brain(HuntArena arena, bool her) => her ? arena.Her : arena.Him;

    private static EnemySight EyeOf(EnemyAI brain) => brain.GetComponentInChildren<EnemySight>(true)!;

    private static bool AlarmShown(HuntArena arena, bool her) =>
        her
            ? arena.Her.hagvorEyeColor.Required<MeshRenderer>().Material!.Color.G < 0.1f
            : arena.Him.redEyes.ActiveInHierarchy;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAlarmLookOutlastsTheAlarmByFourSecondsAndANewAlarmStartsTheClockAgain(bool her)
    {
        var arena = new HuntArena();
        var brain = Brain(arena, her);
        brain.Enabled = true;
        arena.Step(2);
        Assert.False(AlarmShown(arena, her));
        brain.babyIsShot = true;
        arena.Step(3);
        Assert.True(AlarmShown(arena, her));

        brain.babyIsShot = false;
        arena.World.RunFor(2f);
        // a second alarm, two seconds into the afterglow
        brain.babyIsShot = true;
        arena.Step(3);
        brain.babyIsShot = false;
        var glow = arena.RunUntil(() => !AlarmShown(arena, her), 6f);
        Assert.InRange(glow, 3.95f, 4.1f);
    }

    /// <summary>
    /// How long a brain goes on toward a target it never reaches before it picks a waypoint anew: walking (the target
    /// is kept ahead of it), or standing (it has no walking speed). The safety re-route spares a target named
    /// "Player", so only the stand-still watchdog sends it on then; in practice there is no watchdog.
    /// </summary>
    [Theory]
    [InlineData(true, Difficulty.Normal, false, 80f)]
    [InlineData(false, Difficulty.Practice, false, 40f)]
    [InlineData(false, Difficulty.Normal, true, 40f)]
    public void AnUnreachedTargetIsGivenUpAfterEightySecondsWalkingOrFortyStanding(bool walking, int difficulty, bool playerTarget, float seconds)
    {
        var arena = new HuntArena(HouseRun.With((SettingKeys.DiffData, difficulty)));
        var her = arena.Her;
        if (!walking)
            her.walkSpeed = 0f;
        her.Enabled = true;
        arena.Step(2);
        // far in a corner of the hall, beyond her sight wherever she walks
        arena.PlacePlayer(new Vector3(-28f, 0f, 28f));
        var carrot = playerTarget ? arena.Player.Transform : arena.World.CreateObject("Carrot").Transform;
        if (!playerTarget)
            carrot.Position = her.Transform.Position + new Vector3(0f, 0f, 8f);
        // no waypoint wait is running: only the re-route or the watchdog can send her on
        her.waypointStop = false;
        her.target = carrot;
        her.safeTimer = 0f;
        her.safeTimerStandStill = 0f;
        var took = arena.RunUntil(() =>
        {
            // kept ahead of her round a circle in the middle of the hall, so she walks on and never arrives
            if (walking)
            {
                var p = her.Transform.Position;
                var angle = MathF.Atan2(p.Z, p.X) + 0.7f;
                carrot.Position = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 10f;
            }
            return her.target != carrot;
        }, seconds + 5f);
        Assert.InRange(took, seconds - 0.1f, seconds + 0.1f);
        Assert.StartsWith("Nav", her.target.GameObject.Name);
    }

    [Theory]
    // which enemy, enemy mode, difficulty: does the baby-shot alarm send it after the player it cannot see
    [InlineData(true, EnemyMode.Both, Difficulty.Normal, true)]
    [InlineData(false, EnemyMode.Both, Difficulty.Normal, true)]
    [InlineData(true, EnemyMode.Both, Difficulty.Practice, false)]
    [InlineData(true, EnemyMode.OnlyBrumlek, Difficulty.Normal, false)]
    [InlineData(false, EnemyMode.OnlyHagvor, Difficulty.Normal, true)]
    public void TheBabyShotAlarmSendsThemAfterThePlayerUnseenForAsLongAsItLasts(bool her, int mode, int difficulty, bool chases)
    {
        var arena = new HuntArena(HouseRun.With((SettingKeys.EnemyMode, mode), (SettingKeys.DiffData, difficulty)));
        var brain = Brain(arena, her);
        brain.Enabled = true;
        arena.Step(2);
        // far off, and the eye shut, so only the alarm can send it after him
        arena.PlacePlayer(new Vector3(-28f, 0f, 28f));
        EyeOf(brain).Enabled = false;
        brain.babyIsShot = true;
        arena.World.RunFor(7f);
        Assert.False(brain.seePlayer);
        Assert.Equal(chases, brain.hagvorIsFollow);
        Assert.Equal(chases, brain.huntPlayer);
        // the lost-sight clock never gets to six seconds while the alarm restarts the chase every step
        if (chases)
            Assert.False(brain.startTimerSearch);
    }

    [Fact]
    public void HearingANoiseWhoseNewMarkerIsGoneSendsHerToNavNine()
    {
        var arena = new HuntArena();
        var her = arena.Her;
        her.Enabled = true;
        arena.Step(2);
        var old = arena.World.CreateObject(ObjectNames.NoiseMarker + "Old");
        old.Transform.Position = new Vector3(5f, 0f, 5f);
        her.hagvorHearObject = true;
        arena.Step(2);
        Assert.Same(her.nav9, her.target);

        var newer = arena.World.CreateObject(ObjectNames.NoiseMarker);
        newer.Transform.Position = new Vector3(-5f, 0f, 5f);
        arena.Step(2);
        Assert.Same(newer.Transform, her.target);
    }
}
