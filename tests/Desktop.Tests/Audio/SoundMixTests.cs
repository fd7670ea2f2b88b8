using FiveDays.Desktop.Audio;
using FiveDays.Engine.Audio;

namespace FiveDays.Desktop.Tests.Audio;

/// <summary>
/// The one mix that the card plays and the recording keeps: loops without a break, start times, the card fed
/// through slow frames and stalls, the spacing of sounds kept, and nothing allocated in a steady frame.
/// </summary>
public class SoundMixTests
{
    private const int Rate = SoundMix.SampleRate;
    private const int LoopLength = 1000;

    /// <summary>A short loop (23 ms, so its seams fall anywhere in a frame) whose every sample differs from the next.</summary>
    private static readonly AudioClip Loop =
        new("loop", Enumerable.Range(0, LoopLength).Select(i => 0.1f + 0.8f * i / LoopLength).ToArray(), Rate);

    private static readonly AudioClip Click = new("click", Enumerable.Repeat(0.5f, 200).ToArray(), Rate);

    // all the way left the pan law gives the left speaker the full volume and the right none, and the other way
    private static readonly VoiceParams Left = new() { Volume = 1f, Pan = -1f, Pitch = 1f, Loop = true };
    private static readonly VoiceParams Right = new() { Volume = 1f, Pan = 1f, Pitch = 1f };

    private static IEnumerable<double> Steady(double fps, double seconds) => Enumerable.Repeat(1.0 / fps, (int)Math.Round(seconds * fps));

    private static IEnumerable<double> Jittery(int seed, double seconds)
    {
        var random = new Random(seed);
        for (var t = 0.0; t < seconds;)
        {
            var frame = 0.008 + random.NextDouble() * 0.032;
            t += frame;
            yield return frame;
        }
    }

    public static TheoryData<string> FramePatterns => new() { "steady", "slow", "stall", "jitter" };

    private static IEnumerable<double> Pattern(string name) => name switch
    {
        "steady" => Steady(60, 6),
        // the frame rate drops to 26 and comes back
        "slow" => Steady(60, 1).Concat(Steady(26, 3)).Concat(Steady(60, 2)),
        // a frame that takes 600 ms (a scene loading), then two more short ones
        "stall" => Steady(60, 2).Append(0.6).Concat(Steady(60, 2)).Append(0.2).Append(0.15).Concat(Steady(60, 1.5)),
        _ => Jittery(11, 6),
    };

    /// <summary>A loop on the left all the time; a click on the right at the first frame of each half second.</summary>
    private static List<(int Frame, long Wall)> LoopAndClicks(SimulatedCard card, SoundMix mix, IEnumerable<double> frames)
    {
        var clicks = new List<(int, long)>();
        var lastHalf = -1L;
        card.Frames(frames, (frame, wall) =>
        {
            if (frame == 0)
                mix.Start(Loop, Left);
            var half = wall / (Rate / 2);
            if (half != lastHalf && frame > 0)
            {
                clicks.Add((frame, wall));
                mix.Start(Click, Right);
            }
            lastHalf = half;
        });
        return clicks;
    }

    private static short Expected(int sampleOfLoop) => (short)MathF.Round(Loop.Samples[sampleOfLoop] * 32767f);

    [Theory]
    [MemberData(nameof(FramePatterns))]
    public void TheCardPlaysAShortLoopUnbrokenAndEveryClickSoonWhateverTheFrames(string pattern)
    {
        var mix = new SoundMix();
        var card = new SimulatedCard(mix);
        card.Idle(0.8);
        var clicks = LoopAndClicks(card, mix, Pattern(pattern));
        var played = card.Played;

        // the left speaker: from its first sample on, the loop's samples in turn, through every seam, to the end
        var start = Enumerable.Range(0, played.Count / 2).First(i => played[i * 2] != 0);
        for (var i = start; i < played.Count / 2; i++)
            if (played[i * 2] != Expected((i - start) % LoopLength))
                Assert.Fail($"the loop breaks {(i - start) / (double)Rate:0.0000} s in: {played[i * 2]} where {Expected((i - start) % LoopLength)} belongs");

        // the right speaker: each click once, after a delay that a player does not notice as late
        var onsets = new List<long>();
        for (var i = 1; i < played.Count / 2; i++)
            if (played[i * 2 + 1] != 0 && played[(i - 1) * 2 + 1] == 0)
                onsets.Add(i);
        Assert.Equal(clicks.Count, onsets.Count);
        for (var k = 0; k < clicks.Count; k++)
        {
            var late = (card.HeardAt(onsets[k]) - clicks[k].Wall) / (double)Rate;
            // (a frame that ends a stall has its changes played as soon as they come)
            Assert.True(late is > 0 and < 0.06, $"click {k} ({pattern}) is heard {late * 1000:0} ms after the game asked");
        }
    }

    [Fact]
    public void AfterASlowPatchOrAStallTheDelayComesBackToWhatTheFrameRateNeeds()
    {
        var mix = new SoundMix();
        var card = new SimulatedCard(mix);
        card.Idle(0.5);
        var clicks = LoopAndClicks(card, mix, Steady(60, 3).Concat(Steady(20, 2)).Append(0.9).Concat(Steady(60, 4)));
        var played = card.Played;
        var onsets = new List<long>();
        for (var i = 1; i < played.Count / 2; i++)
            if (played[i * 2 + 1] != 0 && played[(i - 1) * 2 + 1] == 0)
                onsets.Add(i);
        var late = clicks.Select((c, k) => (card.HeardAt(onsets[k]) - c.Wall) * 1000.0 / Rate).ToList();
        var at60 = late.Take(5).Max();
        var after = late.TakeLast(3).Max();
        // at 60 fps: a frame, a request of the card, the card's period and a little to spare
        Assert.True(at60 < 45, $"{at60:0} ms at 60 fps");
        Assert.True(after < 45, $"{after:0} ms once the frames are short again; on the way: {string.Join(", ", late.Select(l => l.ToString("0")))}");
    }

    [Fact]
    public void AtASteadyFrameRateTheCardPlaysTheFrameByFrameMixToTheSampleAndTheRecordingKeepsIt()
    {
        // what the game does each frame, from half a second in (the lag has found the frame rate by then): the loop's
        // volume and pan follow the player, clicks of three pitches start on odd frames
        const int firstSound = 30;
        void Play(SoundMix mix, int frame)
        {
            if (frame < firstSound)
                return;
            if (frame == firstSound)
                mix.Start(Loop, Left);
            mix.Update(1, new VoiceParams { Volume = 0.5f + 0.4f * MathF.Sin(frame * 0.1f), Pan = MathF.Cos(frame * 0.07f), Pitch = 1f, Loop = true });
            if (frame % 7 == 3 || frame % 11 == 5)
                mix.Start(Click, new VoiceParams { Volume = 0.3f, Pan = 0.5f, Pitch = 1f + frame % 3 * 0.25f });
        }
        var frames = Steady(60, 5).ToList();

        using var wav = new MemoryStream();
        var recorder = new WavRecorder(wav);
        var paced = new SoundMix(recorder);
        var card = new SimulatedCard(paced);
        card.Idle(0.7);
        card.Frames(frames, (frame, _) => Play(paced, frame));
        recorder.Dispose();

        using var referenceWav = new MemoryStream();
        using (var referenceRecorder = new WavRecorder(referenceWav))
        {
            var reference = new SoundMix(referenceRecorder);
            for (var i = 0; i < frames.Count; i++)
            {
                Play(reference, i);
                reference.Advance((float)frames[i]);
            }
        }

        var played = card.Played.ToArray();
        // the recording is the card's samples, bit for bit
        var kept = wav.ToArray().AsSpan(44);
        Assert.Equal(played.Length * 2, kept.Length);
        Assert.True(kept.SequenceEqual(System.Runtime.InteropServices.MemoryMarshal.AsBytes(played.AsSpan())), "the recording differs from what the card played");

        // the card's mix is the frame-by-frame mix to the sample, later by the time the card ran before the first
        // frame and a lag of a few tens of ms
        var once = ReadPcm(referenceWav.ToArray());
        var first = Array.FindIndex(once, s => s != 0) / 2;
        Assert.Equal(firstSound * 735, first);
        var shift = Array.FindIndex(played, s => s != 0) / 2 - first;
        Assert.InRange(shift, 0.7 * Rate, 0.75 * Rate);
        var to = Math.Min(once.Length / 2, played.Length / 2 - shift);
        Assert.True(to - first > 4 * Rate, "most of the run is compared");
        for (var i = first; i < to; i++)
            if (played[(i + shift) * 2] != once[i * 2] || played[(i + shift) * 2 + 1] != once[i * 2 + 1])
                Assert.Fail($"the card's mix leaves the frame-by-frame mix {(i - first) / (double)Rate:0.0000} s in");
    }

    private static short[] ReadPcm(byte[] file)
    {
        var samples = new short[(file.Length - 44) / 2];
        Buffer.BlockCopy(file, 44, samples, 0, samples.Length * 2);
        return samples;
    }

    [Theory]
    [InlineData(0.25f, false, 0.25)]
    [InlineData(0.5f, true, 0.5)]
    // past the end a loop goes round, a one-shot has nothing left to play
    [InlineData(2.25f, true, 0.25)]
    [InlineData(1.5f, false, -1)]
    [InlineData(-3f, false, 0)]
    public void AVoicePlaysFromTheTimeItIsStartedAt(float startTime, bool loop, double expectedSecond)
    {
        // one second of a ramp from 0.1 to 0.9, so each sample tells where in the clip it is
        var ramp = new AudioClip("ramp", Enumerable.Range(0, 22050).Select(i => 0.1f + 0.8f * i / 22050f).ToArray(), 22050);
        using var wav = new MemoryStream();
        using (var recorder = new WavRecorder(wav))
        {
            var mix = new SoundMix(recorder);
            mix.Start(ramp, new VoiceParams { Volume = 1f, Pan = -1f, Pitch = 1f, Loop = loop, StartTime = startTime });
            mix.Advance(0.1f);
        }
        var first = ReadPcm(wav.ToArray())[0] / 32767.0;
        Assert.Equal(expectedSecond < 0 ? 0 : 0.1 + 0.8 * expectedSecond, first, 3);
    }

    [Fact]
    public void SteadyFramesAllocateNothingOnEitherSide()
    {
        var mix = new SoundMix(new WavRecorder(Stream.Null));
        mix.Paced = true;
        var block = new short[SimulatedCard.Period * 2];
        var ids = new Queue<int>();
        void Frame(int i)
        {
            ids.Enqueue(mix.Start(Click, Right));
            if (ids.Count > 8)
                mix.Stop(ids.Dequeue());
            foreach (var id in ids)
                mix.Update(id, new VoiceParams { Volume = 0.5f + i % 5 * 0.1f, Pitch = 1f });
            mix.SetPaused(ids.Peek(), i % 2 == 0);
            mix.Advance(1f / 60f);
            mix.Render(block);
            mix.Render(block);
        }
        for (var i = 0; i < 600; i++)
            Frame(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3000; i++)
            Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ACardThatStopsAskingLeavesNothingPilingUpAndTheRecordingGoesOn()
    {
        var recorder = new WavRecorder(Stream.Null);
        var mix = new SoundMix(recorder) { Paced = true };
        mix.Render(new short[SimulatedCard.Period * 2]);
        var voices = Enumerable.Range(0, 30).Select(_ => mix.Start(Loop, Left)).ToArray();
        void Frame(int i)
        {
            foreach (var v in voices)
                mix.Update(v, new VoiceParams { Volume = i % 10 * 0.1f, Pan = -1f, Pitch = 1f, Loop = true });
            mix.Advance(1f / 60f);
        }
        for (var i = 0; i < 60 * 20; i++)
            Frame(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60 * 60; i++)
            Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // what the game played meanwhile is still mixed onto the recording, only later
        Assert.True(recorder.Seconds > 70, $"{recorder.Seconds:0.0} s recorded of 80");
    }
}
