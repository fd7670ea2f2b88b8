/*
 * Walks the player into small trigger volumes of the full house and checks what each one switches.
 * Quiet starts the first morning with both enemies' AI off, so they do not disturb a test. StandAt
 * then places the player by his feet and runs the world long enough for the volumes to respond.
 * Objects are mostly fetched through Any, since several of them may be inactive at the time they
 * are looked up.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Machinery;
using FiveDays.Game.Player.Sensitivity;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Machinery;

/// <summary>The small volumes and holders of the real house, reached by walking into them from the first morning.</summary>
public sealed class HelperVolumesInTheHouseTests
{
    private static HouseRun Quiet()
    {
        var run = HouseRun.AfterStart();
        // Disabling the component leaves the enemy objects in the scene, so tests can still read
        // their fields or enable the AI again.
        foreach (var name in new[] { ObjectNames.HagvorParent, ObjectNames.BrumlekParent })
            run.World.Find(name)!.Required<EnemyAI>().Enabled = false;
        return run;
    }

    private static void StandAt(HouseRun run, Vector3 feet, float seconds = 0.2f)
    {
        // The transform sits at the body's pivot, so the pivot height is added to the feet; the
        // extra 0.05 starts him just clear of the floor.
        run.World.Find(ObjectNames.Player)!.Transform.Position = feet + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);
        run.World.RunFor(seconds);
    }

    private static GameObject Any(HouseRun run, string name) => run.World.Objects.FindIncludingInactive(name)!;

    [Fact]
    public void TheCrouchButtonHidesInTheCrawlHoleAndTheDuctAndComesBackOutside()
    {
        var run = Quiet();
        var button = Any(run, ObjectNames.CrouchButtonParent);
        Assert.True(button.ActiveInHierarchy);
        foreach (var hole in new[] { "CrawlHoleVolume", "DuctVolume" })
        {
            var inside = Any(run, hole).Transform.Position;
            // He crouches before entering and stands up at the end of the pass, so the second hole
            // starts from the same posture as the first.
            run.World.Find(ObjectNames.PlayerHukarSigButton)!.Required<FiveDays.Game.Player.playerCrawl>().TaskOnClick();
            // Feet are placed 0.6 below the volume's centre, which keeps the body inside it; the
            // later spot is the same height but 6 m along z.
            StandAt(run, inside with { Y = inside.Y - 0.6f });
            Assert.False(button.ActiveInHierarchy, $"hidden in the {hole}");
            StandAt(run, inside + new Vector3(0f, -0.6f, 6f));
            Assert.True(button.ActiveInHierarchy, $"back outside the {hole}");
            run.World.Find(ObjectNames.PlayerHukarSigButton)!.Required<FiveDays.Game.Player.playerCrawl>().standUp();
        }
    }

    [Fact]
    public void TheLandingWakesHerEyeOnceTheAtticKnowsHesUpThereAndTheBlockedDoorMessageStops()
    {
        var run = Quiet();
        var her = run.World.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();
        var eye = her.hagvorEye.GameObject.Required<EnemyEye>();
        // Eye and capsule are switched off first, so that finding them on afterwards can be
        // credited to the landing's volume.
        eye.Enabled = false;
        her.GetComponent<CapsuleCollider>()!.Enabled = false;
        StandAt(run, new Vector3(-1.3f, HouseLayout.Upper, 2f));
        Assert.True(eye.Enabled);
        Assert.True(her.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(Any(run, "HagvorCloseSensor").ActiveSelf, "it acts once");

        var attic = Any(run, "AtticPresence").Required<turnOffGeyes>();
        var use = Any(run, HouseUseRay.ScriptHolder).Required<openDoors>();
        // Checked before the climb, so the change to true below must come from reaching the attic.
        Assert.False(use.noText);
        StandAt(run, new Vector3(1.43f, HouseLayout.Attic, -4.5f));
        Assert.True(attic.Onvinden);
        Assert.True(use.noText, "past the barred door its message is no longer needed");
        StandAt(run, new Vector3(-4f, HouseLayout.Upper, 4.5f));
        // Onvinden follows his presence: it drops again when he is back on the upper floor.
        Assert.False(attic.Onvinden);
    }

    [Fact]
    public void TheTunnelLockGivesWayTheFirstTimeThePlayerWalksIntoItAndIsGoneLater()
    {
        var run = Quiet();
        var grate = Any(run, HouseVolumes.TunnelLock);
        var lockScript = grate.Required<moveTunnellock>();
        var player = run.World.Find(ObjectNames.Player)!;
        // on the east walkway facing the side passage, then into it
        StandAt(run, new Vector3(1.9f, HouseLayout.Sewer, -6.3f));
        Assert.True(lockScript.LockMoved);
        Assert.True(grate.Required<Animation>().IsPlaying(moveTunnellock.Clip));
        Assert.Equal(1, run.Sounds.CountOf("tunnelLock"));
        // The grate carries more than one kind of box; the one that is not a trigger is the one
        // that would block him, so the ignored pair is checked on that.
        var solid = grate.GetComponents<BoxCollider>().First(c => !c.IsTrigger);
        Assert.True(run.World.Physics.IsIgnoring(solid, player.Required<CharacterController>()));
        // Twenty-one seconds outlast the delay after which the grate is destroyed.
        run.World.RunFor(21f);
        Assert.True(grate.IsDestroyed);
    }

    [Fact]
    public void PulledFromUnderABedTheBedSoundsTheCatchAndTheSensitivityHolderOutlivesTheHouse()
    {
        var run = Quiet();
        var her = run.World.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();
        var bed = Any(run, "BedSound2");
        Assert.Same(bed, her.soundHolder2);
        Assert.NotNull(Any(run, ObjectNames.SensitivityHolder).GetComponent<SaveSensitivityData>());

        // under bed 2 (the player's body switched off, as the bed view does), with her chasing close by
        run.World.Find(ObjectNames.Player)!.SetActive(false);
        // She is put at the bed's way-out point if the scene has one, otherwise 1.6 m along z from
        // the bed and slightly lower.
        her.Transform.Position = run.World.Objects.FindIncludingInactive("Bed2Out")?.Transform.Position ?? bed.Transform.Position + new Vector3(0f, -0.3f, 1.6f);
        // Quiet had turned her AI off. It runs for a moment before the flags are set, so her
        // script has already been updating when the hiding state appears.
        her.Enabled = true;
        run.World.RunFor(0.1f);
        // Together these fields describe a chase that ended at bed 2: she is following, he is
        // hidden under that bed, and the bed is her target.
        her.hagvorIsFollow = true;
        her.playerHidingUnderBed = true;
        her.hidingUnderBed2 = true;
        her.target = bed.Transform;
        // Waits at most 6 s of game time for her to look under the bed; the assertion after it
        // turns a timeout into a failure.
        run.RunUntil(() => her.hagvorLookUnderBed, 6f);
        Assert.True(her.hagvorLookUnderBed);
        Assert.Equal(1, run.Sounds.CountOf("caughtSting"));
        // Comparing positions tells the bed's own sound holder apart from a sound played at her or
        // at the player.
        Assert.True(Vector3.Distance(bed.Transform.Position, run.Sounds.Last("caughtSting").Position) < 0.01f, "the sound comes from the bed");
    }
}
