/*
 * Checks the float to 16-bit sample conversion and the pan conversion, bad input included.
 */
using FiveDays.Desktop.Audio;

namespace FiveDays.Desktop.Tests.Audio;

public class PcmTests
{
    [Fact]
    public void SamplesBeyondFullScaleClipInsteadOfWrapping()
    {
        var pcm = Pcm.ToInt16(new[] { 0f, 0.5f, -1f, 1f, 3f, -3f, float.NaN, float.PositiveInfinity });
        // 0.5 scales to 16383.5 and rounds to 16384; NaN and infinity become silence, not full
        // scale.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, 32767, -32767, 0, 0 }, pcm);
    }

    /// <summary>
    /// The expected value is (1 - pan) / 2, so 0.5 gives 0.25; 4 is held to 1, and NaN lands in the
    /// centre.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(4f, 0f)]
    [InlineData(float.NaN, 0.5f)]
    public void PanGoesFromTheEnginesLeftRightToTheDevicesScale(float pan, float device) =>
        Assert.Equal(device, Pcm.DevicePan(pan), 4);
}
