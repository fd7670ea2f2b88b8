using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Audio;

/// <summary>Clips made on a worker are the clips that would have been made at once, in the same order.</summary>
public class ClipWorkerTests
{
    /// <summary>A bank that draws every clip from one random source, as the house's sound banks do.</summary>
    private sealed class Bank
    {
        private readonly Random random = new(5);
        private readonly ClipWorker worker;
        private readonly bool later;

        public Bank(bool later, AssetCache? kept = null)
        {
            this.later = later;
            worker = kept == null ? new ClipWorker() : new ClipWorker(kept, "bank/5", this);
        }

        /// <summary>How many clips this bank's makers have made itself, skipped ones that ran later included.</summary>
        public int Made { get; private set; }

        public AudioClip Noise(string name, int frames) => later ? worker.Make(name, () => Make(name, frames)) : Make(name, frames);

        /// <summary>A clip that mixes in another clip of the same bank while it is made.</summary>
        public AudioClip Layered(string name) => later ? worker.Make(() => MakeLayered(name)) : MakeLayered(name);

        private AudioClip Make(string name, int frames)
        {
            Made++;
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

    private static List<AudioClip> AskOther(Bank bank) =>
        [bank.Noise("a", 3000), bank.Layered("b"), bank.Noise("x", 40), bank.Layered("d"), bank.Noise("e", 700)];

    [Fact]
    public void ABankAskedTheSameAgainTakesBackTheKeptClipsWithoutMakingThem()
    {
        var kept = new AssetCache();
        var first = new Bank(later: true, kept);
        var made = Ask(first);
        Assert.All(made, c => Assert.NotEmpty(c.Samples));
        var again = new Bank(later: true, kept);
        var taken = Ask(again);
        Assert.Equal(made, taken);
        Assert.Equal(0, again.Made);
        // a bank without the cache makes its own
        Assert.NotSame(made[0], Ask(new Bank(later: true))[0]);
    }

    [Theory]
    // the calls part at the third clip (another name, another length), or go on past the kept ones
    [InlineData(true)]
    [InlineData(false)]
    public void WhereABanksCallsPartFromTheKeptOnesItMakesWhatAFreshBankWould(bool other)
    {
        var kept = new AssetCache();
        Ask(new Bank(later: true, kept));
        List<AudioClip> Calls(Bank bank) => other ? AskOther(bank) : [.. Ask(bank), bank.Noise("f", 90), bank.Layered("g")];
        var fresh = Calls(new Bank(later: false));
        var parted = Calls(new Bank(later: true, kept));
        for (var i = fresh.Count - 1; i >= 0; i--)
        {
            Assert.Equal(fresh[i].Name, parted[i].Name);
            Assert.Equal(fresh[i].Samples, parted[i].Samples);
        }
    }

    [Fact]
    public void OneMakerWithOtherArgumentsIsAnotherCall()
    {
        var kept = new AssetCache();
        AudioClip Tone(float hz) => new ClipWorker(kept, "tones", this).Make(() => new AudioClip("tone", [hz]));
        Assert.Equal([440f], Tone(440f).Samples);
        Assert.Equal([220f], Tone(220f).Samples);
        Assert.Same(Tone(440f), Tone(440f));
    }

    [Fact]
    public void AMakerHoldingWhatCannotBeComparedIsAlwaysMade()
    {
        var kept = new AssetCache();
        var runs = 0;
        var source = new List<float> { 0.25f };
        AudioClip Copy() => new ClipWorker(kept, "copies", this).Make(() =>
        {
            Interlocked.Increment(ref runs);
            return new AudioClip("copy", source.ToArray());
        });
        Assert.Equal([0.25f], Copy().Samples);
        source[0] = 0.5f;
        Assert.Equal([0.5f], Copy().Samples);
        Assert.Equal(2, runs);
    }
}
