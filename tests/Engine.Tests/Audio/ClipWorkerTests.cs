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

    /// <summary>
    /// Waits until the set's file holds every clip <paramref name="ask"/> asks for: it is written on a worker once
    /// they are made, and an earlier save of part of them may still be writing.
    /// </summary>
    private static void WaitForFile(string folder, Func<Bank, List<AudioClip>> ask)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until)
        {
            // the probe reads a copy: what it makes and saves itself must not land in the folder under test
            var copy = Directory.CreateTempSubdirectory("five-days-clips-probe-");
            try
            {
                foreach (var file in Directory.EnumerateFiles(folder, "*.bin"))
                    File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
                var probe = new Bank(later: true, new AssetCache(copy.FullName));
                Assert.All(ask(probe), c => Assert.NotEmpty(c.Samples));
                if (probe.Made == 0)
                    return;
            }
            finally
            {
                DeleteWhenWritten(copy);
            }
            Thread.Sleep(20);
        }
    }

    [Fact]
    public void TheNextRunTakesABanksClipsBackFromTheFolderWithoutMakingThem()
    {
        var folder = Directory.CreateTempSubdirectory("five-days-clips-");
        try
        {
            var made = Ask(new Bank(later: true, new AssetCache(folder.FullName)));
            WaitForFile(folder.FullName, Ask);
            // a new cache on the same folder is the next run of the game
            var again = new Bank(later: true, new AssetCache(folder.FullName));
            var taken = Ask(again);
            for (var i = 0; i < made.Count; i++)
            {
                Assert.Equal(made[i].Name, taken[i].Name);
                Assert.Equal(made[i].SampleRate, taken[i].SampleRate);
                Assert.Equal(made[i].Samples, taken[i].Samples);
            }
            Assert.Equal(0, again.Made);
            // and a run that asks for more goes on drawing what a fresh bank would
            List<AudioClip> More(Bank bank) => [.. Ask(bank), bank.Noise("f", 90), bank.Layered("g")];
            var fresh = More(new Bank(later: false));
            var parted = More(new Bank(later: true, new AssetCache(folder.FullName)));
            for (var i = fresh.Count - 1; i >= 0; i--)
                Assert.Equal(fresh[i].Samples, parted[i].Samples);
        }
        finally
        {
            DeleteWhenWritten(folder);
        }
    }

    [Fact]
    public void EveryBankOfOneSetTakesItsClipsBackFromTheFolder()
    {
        // the house makes several banks of one set, each asking for its own clips
        var folder = Directory.CreateTempSubdirectory("five-days-clips-");
        try
        {
            var first = new AssetCache(folder.FullName);
            var made = Ask(new Bank(later: true, first));
            WaitForFile(folder.FullName, Ask);
            var other = AskOther(new Bank(later: true, first));
            WaitForFile(folder.FullName, AskOther);
            var next = new AssetCache(folder.FullName);
            var (one, two) = (new Bank(later: true, next), new Bank(later: true, next));
            Assert.Equal(made.Select(c => c.Samples), Ask(one).Select(c => c.Samples));
            Assert.Equal(other.Select(c => c.Samples), AskOther(two).Select(c => c.Samples));
            Assert.Equal((0, 0), (one.Made, two.Made));
        }
        finally
        {
            DeleteWhenWritten(folder);
        }
    }

    [Theory]
    // cut short inside a clip's samples, inside the list of calls, and a header of noise
    [InlineData(-100)]
    [InlineData(40)]
    [InlineData(0)]
    public void ADamagedFileIsMadeAgainAndWrittenAfresh(int cut)
    {
        var folder = Directory.CreateTempSubdirectory("five-days-clips-");
        try
        {
            var made = Ask(new Bank(later: true, new AssetCache(folder.FullName)));
            WaitForFile(folder.FullName, Ask);
            var file = Directory.EnumerateFiles(folder.FullName, "sounds-*.bin").Single();
            var whole = File.ReadAllBytes(file);
            var bytes = (byte[])whole.Clone();
            if (cut == 0)
                Random.Shared.NextBytes(bytes.AsSpan(0, 64));
            var damaged = cut == 0 ? bytes : bytes[..(cut < 0 ? bytes.Length + cut : cut)];
            File.WriteAllBytes(file, damaged);
            var again = new Bank(later: true, new AssetCache(folder.FullName));
            var remade = Ask(again);
            for (var i = remade.Count - 1; i >= 0; i--)
                Assert.Equal(made[i].Samples, remade[i].Samples);
            Assert.True(again.Made > 0);
            // the remade set replaced the damaged file with what the first run wrote
            var until = DateTime.UtcNow.AddSeconds(20);
            while (!File.ReadAllBytes(file).AsSpan().SequenceEqual(whole) && DateTime.UtcNow < until)
                Thread.Sleep(10);
            Assert.Equal(whole, File.ReadAllBytes(file));
            var third = new Bank(later: true, new AssetCache(folder.FullName));
            Assert.All(Ask(third), c => Assert.NotEmpty(c.Samples));
            Assert.Equal(0, third.Made);
        }
        finally
        {
            DeleteWhenWritten(folder);
        }
    }

    /// <summary>A save still being written keeps putting its temporary file in the folder.</summary>
    private static void DeleteWhenWritten(DirectoryInfo folder)
    {
        for (var i = 0; ; i++)
        {
            try
            {
                folder.Delete(true);
                return;
            }
            catch (IOException) when (i < 100)
            {
                Thread.Sleep(20);
            }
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
