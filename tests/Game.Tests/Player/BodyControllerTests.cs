/*
 * Checks how the player's body walks, crouches and falls, by driving it in a PlayerRoom and
 * reading back the distance moved, head-bob speed, sound counts and fall state. A test builds its
 * own room, so nothing carries over to the next. Stick input goes through Walk, whose result
 * leaves out the height; the crouch key goes through Tap; falls start by lifting the player's
 * position and letting the world run. A fall is timed only if the timer was armed beforehand.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Player;

public class BodyControllerTests
{
    [Theory]
    // stick x, y → metres per second along the stick's direction (forward is -Z at the start), head-bob speed
    [InlineData(0f, 1f, 6f, 1.0f)]
    [InlineData(0f, 0.6f, 3.6f, 0.7f)]
    [InlineData(0f, 0.2f, 1.2f, 0.6f)]
    [InlineData(0f, -0.2f, 1.2f, 0.6f)] // a slight pull back still moves at the forward speed
    [InlineData(0f, -0.6f, 3f, 0.6f)]
    [InlineData(0.9f, 0.1f, 5.4f, 0.7f)]
    [InlineData(-0.5f, 0.2f, 3f, 0.7f)]
    public void WalkingSpeedFollowsHowFarTheStickIsPushed(float x, float y, float speed, float bob)
    {
        var room = new PlayerRoom();
        var moved = room.Walk(new Vector2(x, y), 1f);
        // One second of walking makes the distance equal the speed. The stick's y is negated
        // because a forward push moves toward -Z: (0.9, 0.1) at 5.4 gives about (5.37, 0, -0.60).
        // A zero stick can't be normalised, so rest has its own test.
        var expected = Vector3.Normalize(new Vector3(x, 0f, -y)) * speed;
        Assert.Equal(expected.X, moved.X, 0.25f);
        Assert.Equal(expected.Z, moved.Z, 0.25f);
        var clips = room.Rig.HeadBob.Required<Animation>();
        Assert.Equal(bob, clips["HeadBobAnimation"]!.Speed, 3);
    }

    [Fact]
    public void AtRestOrPushedExactlyDiagonallyTheFootstepsStopAndTheBodyDoesNotSlide()
    {
        var room = new PlayerRoom();
        Assert.Equal(0f, room.Walk(Vector2.Zero, 1f).Length(), 3);
        Assert.False(room.Rig.HeadBob.Required<Animation>().IsPlaying("HeadBobAnimation"));
        // no clear direction: unscaled, so a slow creep of one metre a second, and silent
        var voices = room.Sounds.Started.Count;
        var moved = room.Walk(new Vector2(0.5f, 0.5f), 1f);
        Assert.Equal(1f, moved.Length(), 0.1f);
        Assert.Empty(room.StepsSince(voices));
    }

    [Fact]
    public void WithTheSpeedsAtZeroTheBodyStillFallsButDoesNotWalk()
    {
        var room = new PlayerRoom();
        var body = room.Body;
        body.forwardSpeed = body.backwardSpeed = body.sidestepSpeed = 0f;
        room.Player.Transform.Position += new Vector3(0f, 2f, 0f);
        var startY = room.Player.Transform.Position.Y;
        // Two metres at 9.81 m/s take about 0.2 s, so the body lands well within this one-second
        // walk and both the drop and the grounded flag can be checked after it.
        var moved = room.Walk(new Vector2(0f, 1f), 1f);
        Assert.Equal(0f, moved.Length(), 0.02f);
        Assert.True(room.Player.Transform.Position.Y < startY - 1.5f);
        Assert.True(room.Body.PlayerIsGrounded);
    }

    [Fact]
    public void CrouchingLowersTheBodyAndSlowsItAndTheButtonOrItsKeyStandsItUpAgain()
    {
        var room = new PlayerRoom();
        var crouch = room.Crouch;
        var body = room.Player.Required<CharacterController>();
        var eyeStanding = room.Rig.Camera.Transform.Position.Y;

        room.Tap("C");
        Assert.True(crouch.PlayerHukarSig);
        Assert.True(room.Body.playerCrouch);
        Assert.Equal(playerCrawl.CrouchHeight, body.Height);
        Assert.Equal(playerCrawl.CrouchHeadPosition, room.Rig.Head.Transform.LocalPosition);
        Assert.Equal(1, room.Sounds.CountOf("crouch"));
        Assert.Equal(FiveDays.Game.Scenes.House.HouseHud.CrouchDownSprite, crouch.button.Sprite!.Name);
        // Height and head position are due right after the tap, but the camera's world height is
        // compared after half a second of running.
        room.World.RunFor(0.5f);
        Assert.InRange(eyeStanding - room.Rig.Camera.Transform.Position.Y, 0.9f, 1.1f);
        Assert.Equal(1f, room.Walk(new Vector2(0f, 1f), 1f).Length(), 0.1f);
        Assert.Equal(0.6f, room.Rig.HeadBob.Required<Animation>()["HeadBobAnimation"]!.Speed, 3);

        room.Tap("C");
        Assert.False(crouch.PlayerHukarSig);
        Assert.Equal(playerCrawl.StandHeight, body.Height);
        // The standing speeds come back, the ones behind the walking cases: 0.6 back at 5 m/s
        // gives 3.
        Assert.Equal((6f, 5f, 6f), (room.Body.forwardSpeed, room.Body.backwardSpeed, room.Body.sidestepSpeed));
        Assert.Equal(1, room.Sounds.CountOf("stand"));
        room.World.RunFor(0.5f);
        Assert.Equal(eyeStanding, room.Rig.Camera.Transform.Position.Y, 0.05f);

        // standing up while standing runs in full
        crouch.standUp();
        Assert.Equal(2, room.Sounds.CountOf("stand"));
    }

    [Fact]
    public void ALongFallInADropZoneKillsOnLandingAndShortFallsAddUp()
    {
        var room = new PlayerRoom();
        var her = room.World.CreateObject("HagvorStandIn").AddComponent<EnemyAIHagvor>();
        // A deadly fall is reported through flags on this object's EnemyAIHagvor, so the reference
        // is set before the landing.
        room.Body.hagvor = her.GameObject;
        room.Body.fallTimerStarted = true;

        // 0.3 s at the constant fall speed of 9.81 m/s is about 2.9 m
        room.Player.Transform.Position += new Vector3(0f, 2.9f, 0f);
        room.World.RunFor(1f);
        Assert.InRange(room.Body.timeInAir, 0.2f, 0.4f);
        Assert.False(her.playerGetCaught);
        Assert.True(room.Body.fallTimerStarted);
        Assert.True(room.Sounds.CountOf("fallWind") >= 1);

        // Landing left about 0.3 s on the clock, so an equal second drop brings it to about 0.6 s,
        // which kills.
        room.Player.Transform.Position += new Vector3(0f, 2.9f, 0f);
        room.World.RunFor(1f);
        Assert.True(her.playerGetCaught);
        Assert.True(her.playerFallDeath);
        Assert.False(room.Body.fallTimerStarted);
        Assert.Equal(0f, room.Body.timeInAir);
        Assert.Equal((0f, 0f, 0f), (room.Body.forwardSpeed, room.Body.backwardSpeed, room.Body.sidestepSpeed));
        Assert.Equal(1, room.Sounds.CountOf("land"));
    }

    [Fact]
    public void AFallWithoutTheTimerArmedCountsNothing()
    {
        var room = new PlayerRoom();
        room.Player.Transform.Position += new Vector3(0f, 8f, 0f);
        // Eight metres take about 0.8 s, longer than the two deadly drops together, so a zero here
        // comes from the unarmed timer and not from a short fall.
        room.World.RunFor(1.5f);
        Assert.Equal(0f, room.Body.timeInAir);
        Assert.Equal(0, room.Sounds.CountOf("fallWind"));
        Assert.Equal(0, room.Sounds.CountOf("land"));
    }
}
