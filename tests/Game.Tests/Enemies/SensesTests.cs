using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Scenes;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>What the near sensors, a vanished target and the enemy mode do to what a brain notices.</summary>
public class SensesTests
{
    private static EnemyAI Brain(HuntArena arena, bool her) => her ? arena.Her : arena.Him;

    private static Transform EyeOf(EnemyAI brain) => brain is EnemyAIHagvor her ? her.hagvorEye : ((EnemyAIBrumlek)brain).brumlekEye;

    /// <summary>Puts the player's feet on the floor <paramref name="metres"/> in front of the enemy (behind it when negative).</summary>
    private static void PlaceFromEnemy(HuntArena arena, EnemyAI brain, float metres)
    {
        var at = brain.Transform.Position + HuntArena.Flat(brain.Transform.Forward) * metres;
        arena.PlacePlayer(new Vector3(at.X, 0f, at.Z));
    }

    [Theory]
    // right behind either of them: their own near sensor
    [InlineData(true, 0.6f)]
    [InlineData(false, 0.6f)]
    // a little further behind her: the wider sensor that sees a player already near her
    [InlineData(true, 1.5f)]
    public void APlayerInANearSensorIsNoticedWhileTheEyeBehindWhichHeStandsIsOn(bool her, float behind)
    {
        var arena = new HuntArena();
        var brain = Brain(arena, her);
        var eye = EyeOf(brain).GameObject.Required<EnemySight>();
        // standing at its start waypoint for ten seconds, so it stays put
        brain.Enabled = true;
        arena.Step(2);
        PlaceFromEnemy(arena, brain, -behind);
        Assert.True(eye.IsActiveAndEnabled);

        // quicker than the near turn could bring him into the eye's view
        arena.Step(8);
        Assert.True(brain.hagvorIsFollow, "the sensor's player is chased");
        // and, within reach, caught
        Assert.True(brain.playerGetCaught);
    }

    [Fact]
    public void AnEnemyWhoseTargetIsDestroyedIsSentOnToItsFirstWaypoint()
    {
        var arena = new HuntArena();
        var her = arena.Her;
        her.Enabled = true;
        arena.Step(2);
        var marker = arena.World.CreateObject("TempNavObjects(Clone)");
        marker.Transform.Position = new Vector3(-10f, 0f, 10f);
        her.target = marker.Transform;
        arena.Step(3);
        arena.World.Destroy(marker);
        arena.Step(3);

        Assert.Same(her.nav1, her.target);
        Assert.Equal(her.nav1.Position.X, her.agent.Destination.X, 0.5f);
        Assert.Equal(her.nav1.Position.Z, her.agent.Destination.Z, 0.5f);
    }

    [Theory]
    [InlineData(EnemyMode.OnlyBrumlek, Difficulty.Normal, true)]
    [InlineData(EnemyMode.OnlyHagvor, Difficulty.Normal, false)]
    [InlineData(EnemyMode.Both, Difficulty.Practice, true)]
    [InlineData(EnemyMode.Both, Difficulty.Practice, false)]
    public void AHiddenEnemyNeitherSeesNorCatchesNorFollowsAPlayerStandingInFrontOfIt(int mode, int difficulty, bool her)
    {
        var arena = new HuntArena(HouseRun.With((SettingKeys.EnemyMode, mode), (SettingKeys.DiffData, difficulty)));
        var brain = Brain(arena, her);
        // its body shown as for a moment after a respawn, so the eye and sensors are not simply switched off
        arena.GameController.Required<CheckExitDoor>().Enabled = false;
        brain.Enabled = true;
        arena.Step(2);
        var home = brain.target;
        // within reach, in full view, in every near volume it has
        PlaceFromEnemy(arena, brain, 1.5f);
        arena.World.RunFor(2f);

        Assert.False(brain.seePlayer);
        Assert.False(brain.hagvorIsFollow);
        Assert.False(brain.playerGetCaught);
        Assert.False(arena.Manager.hagvorTakePlayer || arena.Manager.brumlekTakePlayer);
        Assert.Same(home, brain.target);
    }

    [Fact]
    public void TheHiddenOldManOnTheBabyAlarmDoesNotPullThePlayerFromUnderABed()
    {
        var arena = new HuntArena(HouseRun.With((SettingKeys.EnemyMode, EnemyMode.OnlyHagvor)));
        var him = arena.Him;
        him.Enabled = true;
        arena.Step(2);
        PlaceFromEnemy(arena, him, 2f);
        // the baby-shot alarm sends him after the player whatever the enemy mode; the player lies under bed 1
        him.babyIsShot = true;
        arena.Step(2);
        Assert.True(him.hagvorIsFollow);
        arena.Player.SetActive(false);
        him.playerHidingUnderBed = true;
        him.hidingUnderBed1 = true;
        arena.World.RunFor(5f);

        Assert.False(him.hagvorLookUnderBed);
        Assert.False(him.playerGetCaught);
    }
}
