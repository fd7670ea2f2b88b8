using FiveDays.Desktop.Audio;
using FiveDays.Engine.Audio;

namespace FiveDays.Desktop.Tests.Audio;

/// <summary>A recording whose disk fills stops with a warning, keeps a valid WAV of what it wrote, and the game goes on.</summary>
[Collection(ConsoleCollection.Name)]
public class FullDiskTests
{
    /// <summary>A disk of a fixed size: a write past it puts on what fits and then fails as a full disk does.</summary>
    private sealed class SmallDisk(int size) : MemoryStream
    {
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        public override void Write(byte[] buffer, int offset, int count)
        {
            var room = (int)Math.Max(0, size - Position);
            base.Write(buffer, offset, Math.Min(room, count));
            if (count > room)
                throw new IOException("No space left on device", 28);
        }
    }

    [Fact]
    public void WhenTheDiskFillsTheRecordingStopsOnceAndKeepsAValidWavOfWhatReachedIt()
    {
        // room for the header, one second and half a frame more
        var disk = new SmallDisk(44 + 44100 * 4 + 2);
        var recorder = new WavRecorder(disk, "run.wav");
        var warnings = new List<string>();
        var mix = new SoundMix(recorder) { Warn = warnings.Add };
        var tone = new AudioClip("tone", Enumerable.Range(0, 44100).Select(i => MathF.Sin(i * 0.05f) * 0.5f).ToArray(), 44100);
        mix.Start(tone, new VoiceParams { Volume = 1f, Pan = -1f, Pitch = 1f, Loop = true });
        for (var i = 0; i < 60 * 3; i++)
            mix.Advance(1f / 60f);
        recorder.Dispose();

        Assert.True(recorder.Stopped);
        var warning = Assert.Single(warnings);
        Assert.Contains("recording stopped: run.wav could not be written any more (the disk is full)", warning);
        Assert.Contains("it keeps the first 1.0 s", warning);
        // the header's sizes are those of the whole frames on the disk; the half frame is cut off
        var file = disk.ToArray();
        var pcm = Pcm16.Read(file);
        Assert.Equal(1.0, pcm.Seconds, 6);
        Assert.Equal(44 + 44100 * 4, file.Length);
        Assert.Equal(BitConverter.ToInt32(file, 40) + 36, BitConverter.ToInt32(file, 4));
        // and what it keeps is the sound from its start
        Assert.Equal((short)MathF.Round(MathF.Sin(100 * 0.05f) * 0.5f * 32767f), BitConverter.ToInt16(file, 44 + 100 * 4));
    }

    [SkippableFact]
    public void ARunWhoseRecordingFillsItsDiskWarnsAndPlaysToItsEnd()
    {
        using var disk = TestMount.TryMount("size=128k");
        Skip.If(disk == null, "this machine does not let a test mount a file system");
        var wav = Path.Combine(disk.Path, "run.wav");
        var settings = Path.Combine(Path.GetTempPath(), $"five-days-{Guid.NewGuid():N}.json");
        var (code, output) = ConsoleCollection.Capture(() =>
            Program.Main(new[] { "--headless", "--scene", "Menu", "--frames", "300", "--record", wav, "--settings", settings }));
        File.Delete(settings);
        Assert.True(code == 0, output);
        Assert.Contains($"warning: recording stopped: {wav} could not be written any more (the disk is full)", output);
        var pcm = Pcm16.Read(File.ReadAllBytes(wav));
        // 128 KiB hold about three quarters of a second; five seconds were played
        Assert.InRange(pcm.Seconds, 0.6, 0.75);
        Assert.True(pcm.Rms(0.1, 0.6) > 0.001, "what it keeps is the menu's sound");
    }
}
