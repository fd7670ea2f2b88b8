/*
 * Tests how World.Input turns pointer, key, focus and look changes into state that holds for one
 * frame. A test sets raw input, steps the world and then reads the result, since phases, deltas
 * and the down and up flags are worked out per step. That order has to be kept: a second step
 * before the reading would already show the next frame.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Input;

namespace FiveDays.Engine.Tests.Input;

public class InputStateTests
{
    private const float Frame = 1f / 60f;
    private readonly World world = new(seed: 1);
    private InputState Input => world.Input;

    [Fact]
    public void EachPointerGoesThroughItsPhasesWithItsOwnDelta()
    {
        Input.SetPointer(0, new Vector2(10, 10), true);
        world.Step(Frame);
        Assert.Equal(new Touch(0, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began), Assert.Single(Input.Touches));

        // The move from (10, 10) to (15, 8) gives the delta (5, -2). Pointer 3 has no earlier
        // position, so it begins with a delta of zero.
        Input.SetPointer(0, new Vector2(15, 8), true);
        Input.SetPointer(3, new Vector2(500, 500), true);
        world.Step(Frame);
        Assert.Equal(new[]
        {
            new Touch(0, new Vector2(15, 8), new Vector2(5, -2), TouchPhase.Moved),
            new Touch(3, new Vector2(500, 500), Vector2.Zero, TouchPhase.Began),
        }, Input.Touches.OrderBy(t => t.FingerId));

        Input.SetPointer(0, new Vector2(15, 8), true);
        // A release can carry a last move: the touch ends at (510, 500) with the delta (10, 0).
        Input.SetPointer(3, new Vector2(510, 500), false);
        world.Step(Frame);
        Assert.Equal(new[]
        {
            new Touch(0, new Vector2(15, 8), Vector2.Zero, TouchPhase.Stationary),
            new Touch(3, new Vector2(510, 500), new Vector2(10, 0), TouchPhase.Ended),
        }, Input.Touches.OrderBy(t => t.FingerId));

        // Nothing is set before this step: pointer 0 stays down without being reported again,
        // while pointer 3 is dropped one frame after it ended.
        world.Step(Frame);
        Assert.Equal(TouchPhase.Stationary, Assert.Single(Input.Touches).Phase);
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFramesIsStillSeen()
    {
        Input.SetPointer(0, new Vector2(40, 40), true);
        // Press and release both arrive before the step, so the release is held over for a frame:
        // Began, then Ended, then no touch.
        Input.SetPointer(0, new Vector2(40, 40), false);
        world.Step(Frame);
        Assert.Equal(TouchPhase.Began, Assert.Single(Input.Touches).Phase);
        world.Step(Frame);
        Assert.Equal(TouchPhase.Ended, Assert.Single(Input.Touches).Phase);
        world.Step(Frame);
        Assert.Empty(Input.Touches);

        Input.SetKey("E", true);
        Input.SetKey("E", false);
        world.Step(Frame);
        Assert.True(Input.GetKeyDown("E"));
        world.Step(Frame);
        Assert.True(Input.GetKeyUp("E"));
        Assert.False(Input.GetKey("E"));
    }

    [Fact]
    public void AKeyIsDownForOneFrameHeldWhileDownAndUpForOneFrame()
    {
        var seen = new List<string>();
        void Frame3()
        {
            world.Step(Frame);
            seen.Add($"{Input.GetKeyDown("Space")}/{Input.GetKey("Space")}/{Input.GetKeyUp("Space")}");
        }

        Input.SetKey("Space", true);
        Frame3();
        Frame3();
        // In the frame after the release GetKey is already false while GetKeyUp is true, hence
        // False/False/True.
        Input.SetKey("Space", false);
        Frame3();
        Frame3();

        Assert.Equal(new[] { "True/True/False", "False/True/False", "False/False/True", "False/False/False" }, seen);
    }

    [Fact]
    public void LosingFocusCancelsTouchesAndReleasesKeys()
    {
        Input.SetPointer(0, new Vector2(5, 5), true);
        Input.SetKey("W", true);
        world.Step(Frame);

        // No release is sent for the pointer or the key; losing focus alone ends both, and the
        // touch as Canceled, not Ended.
        Input.Focused = false;
        world.Step(Frame);
        Assert.Equal(TouchPhase.Canceled, Assert.Single(Input.Touches).Phase);
        Assert.True(Input.GetKeyUp("W"));

        world.Step(Frame);
        Assert.Empty(Input.Touches);
        Assert.False(Input.GetKey("W"));
    }

    [Fact]
    public void ALookRateHoldsForOneFrameUnlessWrittenAgain()
    {
        // The first step keeps the rate and the second clears it, so a steady turn needs a new
        // write before every step.
        Input.LookRate = new Vector2(3, 1);
        world.Step(Frame);
        Assert.Equal(new Vector2(3, 1), Input.LookRate);
        world.Step(Frame);
        Assert.Equal(Vector2.Zero, Input.LookRate);
    }
}
