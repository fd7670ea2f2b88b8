/*
 * Checks which footstep clips sound on a surface and how the head-bob animation starts, stops and
 * changes with the day. The tests note how many sounds have started, walk, and pass that number to
 * StepsSince to get the steps heard after it. Day flags exist on both the body and the footsteps,
 * and the tests set the two together. Where the stick must stay pushed over several runs, inputDir
 * is set directly instead of calling Walk.
 */
using FiveDays.Engine.Animation;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Player;

public class FootstepTests
{
    [Theory]
    [InlineData(Tags.Golv, "stepWood")]
    [InlineData(Tags.Concrete, "stepConcrete")]
    [InlineData(Tags.Matta, "stepMatta")]
    [InlineData(Tags.Balkong, "stepBalkong")]
    [InlineData(Tags.GolvVind, "stepVind")]
    [InlineData(Tags.OutsideTak, "stepTak")]
    [InlineData(Tags.ObjectResetFloor, "stepWater")]
    [InlineData(Tags.Grus, "stepGrus")]
    public void EachSurfaceHasItsOwnSteps(string surface, string steps)
    {
        var room = new PlayerRoom(startOn: surface);
        var voices = room.Sounds.Started.Count;
        room.Walk(new Vector2(0f, 1f), 2f);
        var heard = room.StepsSince(voices);
        // a footfall about three times a second at full speed
        Assert.InRange(heard.Count, 4, 8);
        Assert.All(heard, clip => Assert.StartsWith(steps, clip));
        Assert.True(heard.Distinct().Count() > 1, "every step sounds the same");
    }

    [Theory]
    [InlineData(Tags.Golv, "stepSticky")]
    [InlineData(Tags.Concrete, "stepSticky")]
    [InlineData(Tags.Matta, "stepMatta")]
    [InlineData(Tags.ObjectResetFloor, "stepWater")]
    public void TheNightmareMakesHardFloorsStickyButLeavesRugAndWater(string surface, string steps)
    {
        var room = new PlayerRoom(HouseRun.With((SettingKeys.NightMareOnOff, 1)), startOn: surface);
        var voices = room.Sounds.Started.Count;
        room.Walk(new Vector2(0f, 1f), 2f);
        var heard = room.StepsSince(voices);
        // Without this, a silent floor would pass, since Assert.All accepts an empty list.
        Assert.NotEmpty(heard);
        Assert.All(heard, clip => Assert.StartsWith(steps, clip));
    }

    [Fact]
    public void AFloorWhoseStepListIsEmptyIsSilentAndFailsNothing()
    {
        var room = new PlayerRoom(startOn: Tags.Matta);
        room.Steps.footstepMatta = [];
        var voices = room.Sounds.Started.Count;
        var errors = room.World.Log.ErrorCount;
        room.Walk(new Vector2(0f, 1f), 2f);
        Assert.Empty(room.StepsSince(voices));
        // Compared with the count from before the walk, so errors logged while building the room
        // don't matter.
        Assert.Equal(errors, room.World.Log.ErrorCount);
        Assert.Null(ClipPick.Any(room.World.Random, null!));
    }

    [Fact]
    public void TheAtticBoardsKeepWhateverTheLastFloorSaidAboutRugAndWater()
    {
        var room = new PlayerRoom(startOn: Tags.Matta);
        room.Walk(new Vector2(0f, 1f), 0.5f);
        // The half second on the rug has to come first, because its steps are what the attic
        // boards keep; a player who starts on the boards hears stepVind. The 0.3 s lets him settle
        // before the sounds are counted.
        room.Player.Transform.Position = PlayerRoom.SlabCentre(Tags.GolvVind) + new Vector3(0f, 0.9f, 0f);
        room.World.RunFor(0.3f);
        var voices = room.Sounds.Started.Count;
        room.Walk(new Vector2(0f, 1f), 1.5f);
        var heard = room.StepsSince(voices);
        Assert.NotEmpty(heard);
        Assert.All(heard, clip => Assert.StartsWith("stepMatta", clip));
    }

    [Fact]
    public void StoppingSilencesTheStepsAndTheHurtJoltIsNotInterruptedByWalking()
    {
        var room = new PlayerRoom();
        var bob = room.Rig.HeadBob.Required<Animation>();
        room.Joystick.inputDir = new Vector2(0f, 1f);
        room.World.RunFor(0.5f);
        Assert.True(bob.IsPlaying("HeadBobAnimation"));

        room.Joystick.inputDir = Vector2.Zero;
        room.World.RunFor(0.1f);
        Assert.False(bob.IsPlaying("HeadBobAnimation"));
        var voices = room.Sounds.Started.Count;
        room.World.RunFor(1f);
        Assert.Empty(room.StepsSince(voices));

        // The stick is pushed while the hurt clip plays. After 0.3 s the clip still holds the
        // animation; by 0.9 s it has ended and the bob takes over without a new push.
        bob.Play("playerHurt");
        room.Joystick.inputDir = new Vector2(0f, 1f);
        room.World.RunFor(0.3f);
        Assert.True(bob.IsPlaying("playerHurt"));
        Assert.False(bob.IsPlaying("HeadBobAnimation"));
        room.World.RunFor(0.6f);
        Assert.True(bob.IsPlaying("HeadBobAnimation"));
    }

    [Fact]
    public void LaterDaysWalkWithTheirOwnGait()
    {
        var room = new PlayerRoom();
        var bob = room.Rig.HeadBob.Required<Animation>();
        room.Body.day2 = room.Steps.day2 = true;
        room.Joystick.inputDir = new Vector2(0f, 1f);
        room.World.RunFor(0.5f);
        Assert.True(bob.IsPlaying("HeadBobAnimation2"));
        Assert.Equal(1f, bob["HeadBobAnimation2"]!.Speed, 3);

        // The stick is still pushed, so the gait has to change in mid-walk. Day 2 is cleared so
        // that one day's flag is set at a time.
        room.Body.day2 = room.Steps.day2 = false;
        room.Body.day3 = room.Steps.day3 = true;
        room.World.RunFor(0.5f);
        Assert.True(bob.IsPlaying("HeadBobAnimation3"));
    }

    [Theory]
    // day, seconds walked before the stop: a stop lands anywhere in a stride
    [InlineData(1, 0.3f)]
    [InlineData(2, 0.45f)]
    [InlineData(3, 0.3f)]
    [InlineData(3, 0.9f)]
    public void WhereverAStrideStopsTheHorizonStaysLevel(int day, float walked)
    {
        var room = new PlayerRoom();
        // Day 1 has no flag of its own: both stay false.
        room.Body.day2 = room.Steps.day2 = day == 2;
        room.Body.day3 = room.Steps.day3 = day == 3;
        room.Joystick.inputDir = new Vector2(0f, 1f);
        room.World.RunFor(walked);
        // a capture stops the footsteps mid-step, as standing still does
        room.Steps.stopwalk();
        room.Joystick.inputDir = Vector2.Zero;
        room.World.RunFor(1f);
        // Turning or tilting the view up and down keeps the camera's right-hand direction level;
        // only a sideways roll gives it height. The tolerance of 0.002 allows about 0.1 degrees of
        // roll.
        var right = Vector3.Transform(Vector3.UnitX, room.Rig.Camera.Transform.Rotation);
        Assert.Equal(0f, right.Y, 0.002f);
    }
}
