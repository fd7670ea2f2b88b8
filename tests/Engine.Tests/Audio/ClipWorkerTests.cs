using FiveDays.Engine.Audio;

namespace FiveDays.Engine.Tests.Audio;

/// <summary>Clips made on a worker are the clips that would have been made at once, in the same order.</summary>
public class ClipWorkerTests
{
    /// <summary>A bank that draws every clip from one random source, as the house's sound banks do.</summary>
    private sealed class Bank(bool later)
    {
        private readonly Random random = new(5);
        private readonly ClipWorker worker = new();

        public AudioClip Noise(string name, int frames) => later ? worker.Make(name, () => Make(name, frames)) : Make(name, frames);

        /// <summary>A clip that mixes in another clip of the same bank while it is made.</summary>
        public AudioClip Layered(string name) => later ? worker.Make(() => MakeLayered(name)) : MakeLayered(name);

        private AudioClip Make(string name, int frames)
        {
            var s = new float[frames];
            for (var i = 0; i < s.Length; i++)
                s[i] = (float)random.NextDouble();
            return new AudioClip(name, s, 11025);
        }

        private AudioClip MakeLayered(string name)
        {
            var under = Noise(name + "Under", 50).Samples;
            var s = Make(name + "Top", 50).Samples;
            for (var i = 0; i < s.Length; i++)
                s[i] += under[i];
            return new AudioClip(name, s, 11025);
        }
    }

    private static List<AudioClip> Ask(Bank bank) =>
        [bank.Noise("a", 3000), bank.Layered("b"), bank.Noise("c", 10), bank.Layered("d"), bank.Noise("e", 700)];

    [Fact]
    public void ABanksClipsMadeOnTheWorkerAreTheSameAsMadeAtOnce()
    {
        var now = Ask(new Bank(later: false));
        var later = Ask(new Bank(later: true));
        // read from the last: each still waits for those before it, and takes the same draws
        for (var i = later.Count - 1; i >= 0; i--)
        {
            Assert.Equal(now[i].Samples, later[i].Samples);
            Assert.Equal(now[i].Name, later[i].Name);
            Assert.Equal(11025, later[i].SampleRate);
            Assert.Equal(now[i].Length, later[i].Length);
        }
    }

    [Fact]
    public void AGivenNameIsTheClipsWhateverItsMakerCallsIt()
    {
        var clip = new ClipWorker().Make("doorCreak", () => new AudioClip("creak", new float[] { 0.5f }, 8000));
        Assert.Equal("doorCreak", clip.Name);
        Assert.Equal(new[] { 0.5f }, clip.Samples);
        Assert.Equal(8000, clip.SampleRate);
    }

    [Fact]
    public void AMakerThatFailsFailsWhereItsClipIsUsedAndTheNextClipIsStillMade()
    {
        var worker = new ClipWorker();
        var broken = worker.Make("broken", () => throw new InvalidOperationException("no such sound"));
        var next = worker.Make("next", () => new AudioClip("next", new float[] { 1f }));
        Assert.Equal(new[] { 1f }, next.Samples);
        Assert.Equal("no such sound", Assert.Throws<InvalidOperationException>(() => broken.Samples).Message);
    }
}
