/*
 * Checks when a sound device counts as worth trying, with environment and path lookups faked so
 * the machine's own setup has no say.
 */
using FiveDays.Desktop.Audio;

namespace FiveDays.Desktop.Tests.Audio;

public class SoundDeviceProbeTests
{
    /// <summary>
    /// A set PULSE_SERVER is enough with no path present; a runtime directory counts only if a
    /// recognised path exists, so "other" fails.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, false)]
    [InlineData("unix:/run/pulse", null, null, true)]
    [InlineData(null, "/run/user/1", "/run/user/1/pulse/native", true)]
    [InlineData(null, "/run/user/1", "/run/user/1/pipewire-0", true)]
    [InlineData(null, "/run/user/1", "/dev/snd", true)]
    [InlineData(null, "/run/user/1", "/run/user/1/other", false)]
    public void TheDeviceIsTriedOnlyWhereSomethingCouldPlay(string? pulseServer, string? runtime, string? present, bool expected)
    {
        string? Env(string name) => name switch { "PULSE_SERVER" => pulseServer, "XDG_RUNTIME_DIR" => runtime, _ => null };
        // At most one path exists per row, so each is shown to be enough alone.
        Assert.Equal(expected, SoundDeviceProbe.Likely(Env, p => p == present));
    }
}
