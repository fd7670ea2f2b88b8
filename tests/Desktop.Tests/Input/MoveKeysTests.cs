/*
 * Checks that MoveKeys.Direction turns four held keys into a vector of length one or zero.
 */
using FiveDays.Desktop.Input;

namespace FiveDays.Desktop.Tests.Input;

public class MoveKeysTests
{
    /// <summary>
    /// Opposite keys cancel, so forward, back and right leave (1, 0); two at right angles are
    /// scaled to 1/√2, about 0.7071 each.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 0f, 0f)]
    [InlineData(true, false, false, false, 0f, 1f)]
    [InlineData(false, true, false, false, 0f, -1f)]
    [InlineData(false, false, true, false, -1f, 0f)]
    [InlineData(true, true, false, true, 1f, 0f)]
    [InlineData(true, false, false, true, 0.7071f, 0.7071f)]
    [InlineData(false, true, true, false, -0.7071f, -0.7071f)]
    public void KeysGiveADirectionNoLongerThanOne(bool forward, bool back, bool left, bool right, float x, float y)
    {
        var v = MoveKeys.Direction(forward, back, left, right);
        Assert.Equal(x, v.X, 3);
        Assert.Equal(y, v.Y, 3);
    }
}
