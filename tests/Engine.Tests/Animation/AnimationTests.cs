/*
 * Checks how the Animation component plays, rewinds, blends and stops clips, and when it fires
 * their events. Each test builds its own seeded World, starts a clip, advances the world by Step
 * or RunFor, and then reads transforms, clip states, counters or the log. DoorWithClips supplies a
 * small door hierarchy to the tests that need child paths or two competing clips; the others make
 * one object with a clip suited to the wrap mode under test. Expected values follow from linear
 * interpolation between keys, with ranges wide enough to allow for a frame more or less.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using AnimationComponent = FiveDays.Engine.Animation.Animation;

namespace FiveDays.Engine.Tests.Animation;

public class AnimationTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Track paths are relative to the object that holds the component, and the empty path is that
    /// object itself. The opening clip drives rotation, position, colour and active state together,
    /// while the closing clip turns only the leaf, starting from the yaw at which the opening one
    /// ends.
    /// </summary>
    private static (World World, GameObject Door, AnimationComponent Anim) DoorWithClips()
    {
        var world = new World(seed: 1);
        var door = world.CreateObject("Door");
        var leaf = world.CreateObject("Leaf", door.Transform);
        var knob = world.CreateObject("Knob", leaf.Transform);
        knob.AddComponent<MeshRenderer>().Material = new Material(Color.White);
        var anim = door.AddComponent<AnimationComponent>();
        anim.AddClip(new AnimationClip("HouseDoorOpen", 1f)
            .Euler("Leaf", (0f, Vector3.Zero), (1f, new Vector3(0f, 90f, 0f)))
            .Position("", (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 2f)))
            .Colour("Leaf/Knob", (0f, Color.White), (1f, Color.Red))
            .Active("Leaf/Knob", (0f, true), (0.5f, false)));
        anim.AddClip(new AnimationClip("HouseDoorClose", 1f)
            .Euler("Leaf", (0f, new Vector3(0f, 90f, 0f)), (1f, Vector3.Zero)));
        return (world, door, anim);
    }

    private static float LeafYaw(GameObject door) => door.Transform.Find("Leaf")!.LocalEulerAngles.Y;

    [Fact]
    public void PlayPosesTheObjectAndItsChildrenByPathAndAFinishedClipKeepsItsLastPose()
    {
        var (world, door, anim) = DoorWithClips();
        var knob = door.Transform.Find("Leaf/Knob")!;

        Assert.True(anim.Play("HouseDoorOpen"));
        Assert.True(anim.IsPlaying("HouseDoorOpen"));
        world.RunFor(0.25f);
        // A quarter of the 90 degree turn is 22.5, and one frame is worth 1.5 degrees.
        Assert.InRange(LeafYaw(door), 20f, 25f);
        // The key that switches the knob off lies at 0.5 s, so it must still be active here.
        Assert.True(knob.GameObject.ActiveSelf);
        // Green falls from 1 in white to 0 in red, so a quarter of the way it is near 0.75.
        Assert.InRange(knob.GameObject.GetComponent<MeshRenderer>()!.Material!.Color.G, 0.7f, 0.8f);

        world.RunFor(1f);
        Assert.False(anim.IsPlaying("HouseDoorOpen"));
        Assert.Equal(90f, LeafYaw(door), 2);
        Assert.Equal(new Vector3(0f, 0f, 2f), door.Transform.LocalPosition);
        Assert.False(knob.GameObject.ActiveSelf);
        Assert.Equal(Color.Red, knob.GameObject.GetComponent<MeshRenderer>()!.Material!.Color);

        // More time after the end shows that a stopped clip does not put the object back.
        world.RunFor(0.5f);
        Assert.Equal(90f, LeafYaw(door), 2);
    }

    [Fact]
    public void PlayingAClipThatIsPlayingDoesNotRewindItButAFinishedOneStartsAgain()
    {
        var (world, door, anim) = DoorWithClips();
        anim.Play("HouseDoorOpen");
        world.RunFor(0.5f);
        var halfway = anim["HouseDoorOpen"]!.Time;

        anim.Play("HouseDoorOpen");
        // No step lies between the two reads, so the times must match exactly; a rewind would give
        // 0.
        Assert.Equal(halfway, anim["HouseDoorOpen"]!.Time);
        world.Step(Frame);
        Assert.True(anim["HouseDoorOpen"]!.Time > halfway);

        world.RunFor(1f);
        Assert.False(anim.IsPlaying("HouseDoorOpen"));
        anim.Play("HouseDoorOpen");
        world.Step(Frame);
        // One frame after a restart the leaf has turned about 1.5 degrees. Had the finished clip
        // not started again, the yaw would still be 90.
        Assert.InRange(LeafYaw(door), 0f, 3f);
    }

    [Fact]
    public void PlayStopsTheOtherClipsAndLeavesTheirPose()
    {
        var (world, door, anim) = DoorWithClips();
        anim.Play("HouseDoorOpen");
        world.RunFor(0.5f);
        anim.Play("HouseDoorClose");
        // Checked before any step: the switch must take effect within Play itself.
        Assert.False(anim.IsPlaying("HouseDoorOpen"));
        Assert.True(anim.IsPlaying("HouseDoorClose"));
        world.RunFor(1.1f);
        Assert.Equal(0f, LeafYaw(door), 2);
        Assert.False(anim.IsAnyPlaying);
    }

    [Fact]
    public void SpeedMinusFiftyRewindsToTheFirstFrameAndHoldsItWithoutFightingLaterMoves()
    {
        var (world, door, anim) = DoorWithClips();
        anim.Play("HouseDoorOpen");
        world.RunFor(2f);
        Assert.Equal(90f, LeafYaw(door), 2);

        anim.Play("HouseDoorOpen");
        // One frame at this speed goes back 50/60, about 0.83 s, which is less than the 1 s clip.
        // Reaching yaw 0 in a single step therefore depends on Play having restarted the finished
        // clip from its beginning.
        anim["HouseDoorOpen"]!.Speed = -50f;
        world.Step(Frame);
        Assert.Equal(0f, LeafYaw(door), 2);
        Assert.Equal(Vector3.Zero, door.Transform.LocalPosition);

        // the held first frame is not written again, so code may move the object afterwards
        door.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        world.RunFor(0.5f);
        Assert.Equal(new Vector3(5f, 0f, 0f), door.Transform.LocalPosition);
        Assert.Equal(0f, LeafYaw(door), 2);

        // the next sequence sets the speed back to 1 and plays the clip forward again
        anim["HouseDoorOpen"]!.Speed = 1f;
        anim.CrossFade("HouseDoorOpen", 0.1f);
        world.RunFor(1.2f);
        Assert.Equal(90f, LeafYaw(door), 2);
    }

    [Fact]
    public void ARewindWhileStillPlayingRunsBackToTheStart()
    {
        var world = new World(seed: 1);
        var cam = world.CreateObject("Cam");
        var anim = cam.AddComponent<AnimationComponent>();
        anim.AddClip(new AnimationClip("PlayerDie", 2f, WrapMode.ClampForever)
            .Euler("", (0f, Vector3.Zero), (2f, new Vector3(0f, 0f, 80f))));
        anim.Play("PlayerDie");
        world.RunFor(3f);
        // After 3 s the 2 s clip is past its end, yet ClampForever keeps it playing, where the
        // door's clips would have stopped.
        Assert.True(anim.IsPlaying("PlayerDie"));
        Assert.Equal(80f, cam.Transform.LocalEulerAngles.Z, 1);

        // The clip still counts as playing, so this call does not rewind it and the backward run
        // starts from the end pose.
        anim.Play("PlayerDie");
        anim["PlayerDie"]!.Speed = -50f;
        world.Step(Frame);
        // The time is held at 2 s, not run on to 3. One frame takes off 0.83 s and leaves 1.17 s,
        // which at 40 degrees per second is about 46.7.
        Assert.InRange(cam.Transform.LocalEulerAngles.Z, 40f, 47f);
        // The remaining 1.17 s of clip needs only about 0.023 s at fifty times speed, so 0.04 s is
        // enough.
        world.RunFor(2f / 50f);
        Assert.Equal(0f, cam.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(0f, anim["PlayerDie"]!.Time);
    }

    [Fact]
    public void EventsFireOnceWhenCrossedAndAgainOnEachLoop()
    {
        var world = new World(seed: 1);
        var go = world.CreateObject("HeadBob");
        var anim = go.AddComponent<AnimationComponent>();
        var steps = new List<GameObject>();
        var starts = 0;
        anim.AddClip(new AnimationClip("HeadBobAnimation", 0.5f, WrapMode.Loop)
            .Event(0f, _ => starts++)
            .Event(0.25f, steps.Add));
        anim.Play("HeadBobAnimation");
        world.RunFor(0.2f);
        Assert.Empty(steps);
        Assert.Equal(1, starts);
        world.RunFor(0.1f);
        Assert.Single(steps);
        Assert.Same(go, steps[0]);
        // At 1.3 s in total the 0.5 s loop has passed its middle at 0.25, 0.75 and 1.25 s, and its
        // start at 0, 0.5 and 1 s.
        world.RunFor(1f);
        Assert.Equal(3, steps.Count);
        Assert.Equal(3, starts);
    }

    [Theory]
    // frames that land exactly on the loop's end, and frames that step over it, forward and backward
    [InlineData(0.125f, 1f)]
    [InlineData(0.15f, 1f)]
    [InlineData(0.125f, -1f)]
    [InlineData(0.15f, -1f)]
    public void AnEventAtTheStartOfALoopFiresOnEveryPass(float frame, float speed)
    {
        var world = new World(seed: 1);
        var go = world.CreateObject("Pendulum");
        var anim = go.AddComponent<AnimationComponent>();
        var (starts, middles) = (0, 0);
        anim.AddClip(new AnimationClip("Swing", 1f, WrapMode.Loop)
            .Event(0f, _ => starts++)
            .Event(0.5f, _ => middles++));
        anim.Play("Swing");
        anim["Swing"]!.Speed = speed;
        var passes = new List<(int, int)>();
        // 3.25 s or just past it: the clip's start is reached at 0, 1, 2 and 3 s, its middle at 0.5, 1.5 and 2.5 s
        for (var t = 0f; t < 3.25f - 1e-4f; t += frame)
        {
            // Frames of 0.125 s make 26 steps, ending at 3.25 s; frames of 0.15 s make 22, ending
            // at 3.3 s. The small tolerance in the loop condition keeps rounding from adding a
            // step.
            world.Step(frame);
            passes.Add((starts, middles));
        }
        Assert.Equal((4, 3), (starts, middles));
        // each start fires in the frame that reaches its pass, not a frame late
        var second = (int)MathF.Ceiling(1f / frame - 1e-4f) - 1;
        // The index second is the step that reaches 1 s: 7 for frames of 0.125 s (8 × 0.125 = 1)
        // and 6 for 0.15 s (7 × 0.15 = 1.05). The 1e-4 taken off before rounding up keeps a
        // quotient just above 8 from becoming 9.
        Assert.Equal((1, 0), passes[0]);
        Assert.Equal(1, passes[second - 1].Item1);
        Assert.Equal(2, passes[second].Item1);
    }

    [Fact]
    public void AThrowingEventIsLoggedAndTheClipGoesOn()
    {
        var world = new World(seed: 1);
        var go = world.CreateObject("Clock");
        var anim = go.AddComponent<AnimationComponent>();
        anim.AddClip(new AnimationClip("backyardClock", 1f)
            .Position("", (0f, Vector3.Zero), (1f, Vector3.UnitX))
            .Event(0.1f, _ => throw new InvalidOperationException("tick")));
        anim.Play("backyardClock");
        // The exception must not escape from this call. The run outlasts the 1 s clip, so the end
        // position shows that the clip carried on after the throw at 0.1 s.
        world.RunFor(1.5f);
        Assert.Equal(1, world.Log.ErrorCount);
        Assert.Equal(Vector3.UnitX, go.Transform.LocalPosition);
    }

    [Fact]
    public void ABackwardClipFiresTheEventsItPassesGoingBack()
    {
        var world = new World(seed: 1);
        var go = world.CreateObject("Lid");
        var anim = go.AddComponent<AnimationComponent>();
        var fired = 0;
        anim.AddClip(new AnimationClip("open", 1f, WrapMode.ClampForever).Event(0.5f, _ => fired++));
        anim.Play("open");
        world.RunFor(1.2f);
        Assert.Equal(1, fired);
        // ClampForever keeps the clip playing at its end, so changing the speed is enough to send
        // it back past 0.5 s without another Play.
        anim["open"]!.Speed = -1f;
        world.RunFor(1.2f);
        Assert.Equal(2, fired);
    }

    [Fact]
    public void CrossFadeBlendsTheTwoPosesOverTheFadeAndThenStopsTheOldClip()
    {
        var world = new World(seed: 1);
        var go = world.CreateObject("Hagvor");
        var anim = go.AddComponent<AnimationComponent>();
        // Both clips hold a constant pose, idle at Y = 0 and Walk at Y = 1, so the object's Y
        // directly shows Walk's share of the blend.
        anim.AddClip(new AnimationClip("idle", 1f, WrapMode.Loop).Position("", (0f, Vector3.Zero), (1f, Vector3.Zero)));
        anim.AddClip(new AnimationClip("Walk", 1f, WrapMode.Loop).Position("", (0f, Vector3.UnitY), (1f, Vector3.UnitY)));
        anim.Play("idle");
        world.Step(Frame);

        anim.CrossFade("Walk", 0.5f);
        Assert.True(anim.IsPlaying("Walk"));
        // The old clip stops counting as playing at once, although its pose still takes part in
        // the fade.
        Assert.False(anim.IsPlaying("idle"));
        world.RunFor(0.25f);
        // Halfway through the 0.5 s fade the share is about 0.5.
        Assert.InRange(go.Transform.LocalPosition.Y, 0.4f, 0.6f);
        world.RunFor(0.5f);
        Assert.Equal(1f, go.Transform.LocalPosition.Y, 3);
        Assert.False(anim["idle"]!.Enabled);

        // cross-fading to the clip already playing changes nothing
        var t = anim["Walk"]!.Time;
        anim.CrossFade("Walk", 0.3f);
        Assert.Equal(t, anim["Walk"]!.Time);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void ClipsStandStillAtSpeedZeroOrTimeScaleZero(float timeScale)
    {
        var (world, door, anim) = DoorWithClips();
        anim.Play("HouseDoorOpen");
        world.RunFor(0.3f);
        var yaw = LeafYaw(door);
        // The first case stops the world's time; the second leaves it running and stops only the
        // clip through its own speed.
        world.Time.TimeScale = timeScale;
        if (timeScale > 0f)
            anim["HouseDoorOpen"]!.Speed = 0f;
        world.RunFor(1f);
        Assert.Equal(yaw, LeafYaw(door), 3);
        Assert.True(anim.IsPlaying("HouseDoorOpen"));
    }

    [Fact]
    public void AnUnknownClipIsRefusedWithAWarning()
    {
        var (world, _, anim) = DoorWithClips();
        Assert.False(anim.Play("NoSuchClip"));
        Assert.Null(anim["NoSuchClip"]);
        // One warning for both calls: Play logs it, while looking up an unknown clip just gives
        // null.
        Assert.Equal(1, world.Log.WarningCount);
    }

    [Fact]
    public void ClipsOfAnObjectSwitchedOffDoNotAdvance()
    {
        var (world, door, anim) = DoorWithClips();
        anim.Play("HouseDoorOpen");
        world.RunFor(0.25f);
        door.SetActive(false);
        world.RunFor(1f);
        door.SetActive(true);
        Assert.True(anim.IsPlaying("HouseDoorOpen"));
        // Had the clip run on while the door was off, it would have passed its 1 s length and
        // stopped.
        Assert.InRange(anim["HouseDoorOpen"]!.Time, 0.2f, 0.3f);
    }
}
