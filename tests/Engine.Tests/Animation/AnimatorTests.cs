/*
 * Checks that an Animator runs one named state at a time and that its speed applies to the state's
 * clip. Each test adds states, calls Play, advances its own World and reads the current state, the
 * clip time or the object's position.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void PlayingTheCurrentStateAgainDoesNothingAndAnotherStateTakesOver()
    {
        var world = new World(seed: 1);
        var rat = world.CreateObject("Rat");
        var animator = rat.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("ratIdle", 1f, WrapMode.Loop).Position("", (0f, Vector3.Zero), (1f, Vector3.Zero)));
        animator.AddState("Run", new AnimationClip("ratRun", 1f, WrapMode.Loop).Position("", (0f, Vector3.Zero), (1f, Vector3.UnitX)));

        animator.Play("Run");
        world.RunFor(0.5f);
        var t = animator["Run"]!.Time;
        animator.Play("Run");
        // Exact equality holds because no step lies between the reads; a restart would give 0.
        Assert.Equal(t, animator["Run"]!.Time);
        Assert.True(animator.IsInState("Run"));

        animator.Play("Idle");
        Assert.Equal("Idle", animator.CurrentState);
        // Run had moved the rat to about X = 0.5, so the zero position after this step must come
        // from Idle's pose.
        world.Step(1f / 60f);
        Assert.Equal(Vector3.Zero, rat.Transform.LocalPosition);
    }

    [Fact]
    public void TheMachineSpeedScalesEveryState()
    {
        var world = new World(seed: 1);
        var spider = world.CreateObject("Spider");
        var animator = spider.AddComponent<Animator>();
        animator.AddState("Walk", new AnimationClip("Walk", 2f).Position("", (0f, Vector3.Zero), (2f, new Vector3(2f, 0f, 0f))));
        animator.Speed = 2f;
        animator.Play("Walk");
        // Half a second at double speed plays 1 s of the 2 s clip, which is X = 1.
        world.RunFor(0.5f);
        Assert.Equal(1f, spider.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void AnUnknownStateIsRefusedAndTheCurrentOneStays()
    {
        var world = new World(seed: 1);
        var crow = world.CreateObject("Crow");
        var animator = crow.AddComponent<Animator>();
        // The clip needs no tracks, since only the state's name is checked.
        animator.AddState("CrowIdle", new AnimationClip("CrowIdle", 1f, WrapMode.Loop));
        animator.Play("CrowIdle");
        animator.Play("Fly");
        Assert.Equal("CrowIdle", animator.CurrentState);
        Assert.Equal(1, world.Log.WarningCount);
    }
}
