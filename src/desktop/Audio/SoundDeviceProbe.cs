namespace FiveDays.Desktop.Audio;

/// <summary>
/// Whether opening the sound device is worth trying: a sound card node, or a sound server's socket. Without either
/// (a display-only machine, CI) the attempt only fills the terminal with the sound library's complaints.
/// </summary>
public static class SoundDeviceProbe
{
    public static bool Likely(Func<string, string?>? environment = null, Func<string, bool>? exists = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        exists ??= p => File.Exists(p) || Directory.Exists(p);
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER")))
            return true;
        var runtime = environment("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) &&
            (exists(Path.Combine(runtime, "pulse", "native")) || exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        return exists("/dev/snd");
    }
}
