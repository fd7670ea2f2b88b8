/*
 * Checks the synthesiser by measuring the samples it returns, since exact waveforms would be
 * brittle to compare. Rms stands for loudness and ZeroCrossings for pitch, and a local roughness
 * ratio built on Rms stands for the share of high frequencies. The tests apply these to tones,
 * noises, filters and sweeps, and check envelopes, mixes, joins, echoes and loop seams by length,
 * range and values at chosen times.
 */
using FiveDays.Engine.Audio;

namespace FiveDays.Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// The divisor is at least 1, so an empty array gives 0 and not NaN.
    /// </summary>
    private static float Rms(float[] s) => MathF.Sqrt(s.Sum(v => v * v) / Math.Max(1, s.Length));

    private static int ZeroCrossings(float[] s)
    {
        var n = 0;
        // Starts at 1 because each sample is compared with the one before it. Zero counts as
        // positive, so a wave that touches 0 from above and rises again adds no crossing.
        for (var i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f != s[i] < 0f)
                n++;
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void TonesHaveTheirLengthPitchAndRange(Waveform shape)
    {
        var clip = Synth.Tone(shape, 100f, 1f, 0.5f, "tone");
        Assert.Equal(1f, clip.Length, 3);
        // 100 cycles in one second cross zero twice each, about 200 in all. The margin covers the
        // ends of the clip and samples that land on zero.
        Assert.InRange(ZeroCrossings(clip.Samples), 195, 205);
        Assert.All(clip.Samples, v => Assert.InRange(v, -0.5f, 0.5f));
    }

    [Fact]
    public void NoiseIsRepeatableForASeedAndDiffersBetweenSeeds()
    {
        Assert.Equal(Synth.WhiteNoise(0.1f, 7).Samples, Synth.WhiteNoise(0.1f, 7).Samples);
        Assert.NotEqual(Synth.WhiteNoise(0.1f, 7).Samples, Synth.WhiteNoise(0.1f, 8).Samples);
        foreach (var clip in new[] { Synth.WhiteNoise(0.5f, 3), Synth.PinkNoise(0.5f, 3), Synth.BrownNoise(0.5f, 3) })
        {
            Assert.All(clip.Samples, v => Assert.InRange(v, -1f, 1f));
            // Near-silence would also pass the range check, so a least loudness is required too.
            Assert.True(Rms(clip.Samples) > 0.05f, clip.Name);
        }
    }

    /// <summary>
    /// Roughness divides the Rms of the steps between neighbours by the Rms of the sound itself, so
    /// a quieter result does not pass for a darker one.
    /// </summary>
    [Fact]
    public void DarkerNoisesAndTheLowPassKeepLessHighFrequency()
    {
        // neighbouring samples of low-frequency sound are alike
        static float Roughness(float[] s) => Rms(s.Zip(s.Skip(1), (a, b) => b - a).ToArray()) / Rms(s);
        var white = Synth.WhiteNoise(1f, 5);
        Assert.True(Roughness(Synth.PinkNoise(1f, 5).Samples) < Roughness(white.Samples));
        Assert.True(Roughness(Synth.BrownNoise(1f, 5).Samples) < Roughness(Synth.PinkNoise(1f, 5).Samples));
        Assert.True(Roughness(Synth.LowPass(white, 500f).Samples) < 0.5f * Roughness(white.Samples));
        Assert.True(Roughness(Synth.HighPass(white, 5000f).Samples) > Roughness(white.Samples));
    }

    [Fact]
    public void TheEnvelopeRisesHoldsAndFadesOut()
    {
        // A square wave has a constant magnitude, so the absolute value of a sample reads the
        // envelope directly.
        var env = Synth.Envelope(Synth.Square(50f, 1f), attack: 0.1f, decay: 0.1f, sustain: 0.5f, release: 0.2f).Samples;
        var rate = Synth.DefaultRate;
        float At(float t) => MathF.Abs(env[(int)(t * rate)]);
        Assert.Equal(0f, At(0f));
        // Halfway up the 0.1 s attack gives about 0.5. The peak comes at 0.1 s, the sustain level
        // of 0.5 from 0.2 s, and the release starts at 0.8 s, so 0.9 s is halfway down from 0.5,
        // about 0.25.
        Assert.InRange(At(0.05f), 0.4f, 0.6f);
        Assert.InRange(At(0.1f), 0.95f, 1f);
        Assert.InRange(At(0.5f), 0.49f, 0.51f);
        Assert.InRange(At(0.9f), 0.2f, 0.3f);
        Assert.InRange(MathF.Abs(env[^1]), 0f, 0.01f);
    }

    [Fact]
    public void SweepsGlideAndMixesAndJoinsKeepLengthAndRange()
    {
        var sweep = Synth.Sweep(Waveform.Sine, 100f, 1000f, 1f);
        var half = sweep.Samples.Length / 2;
        // Even a glide that rises evenly averages 325 Hz in the first half and 775 Hz in the
        // second, a ratio of about 2.4.
        Assert.True(ZeroCrossings(sweep.Samples[half..]) > 2 * ZeroCrossings(sweep.Samples[..half]));

        var mix = Synth.Mix("hit", Synth.Sine(100f, 0.5f), Synth.Square(50f, 1f), Synth.WhiteNoise(0.2f));
        // The mix is as long as its longest part, the one-second square wave.
        Assert.Equal(1f, mix.Length, 3);
        Assert.All(mix.Samples, v => Assert.InRange(v, -1f, 1f));
        Assert.Equal("hit", mix.Name);

        var joined = Synth.Concat("steps", Synth.Sine(100f, 0.25f), Synth.Silence(0.5f), Synth.Sine(100f, 0.25f, rate: 11025));
        // 0.25 + 0.5 + 0.25 s. The last part has its own sample rate, and its duration must
        // survive the join.
        Assert.Equal(1f, joined.Length, 2);
        Assert.Equal(0f, joined.Samples[(int)(0.5f * Synth.DefaultRate)]);

        var echo = Synth.Echo(Synth.Sine(100f, 0.1f), 0.2f, 0.5f, repeats: 2);
        // The 0.1 s tone plus two repeats 0.2 s apart: 0.1 + 2 * 0.2 = 0.5 s.
        Assert.Equal(0.5f, echo.Length, 2);
    }

    [Fact]
    public void NormalizeLeavesSilenceSilent()
    {
        // Silence has a peak of 0, so scaling by target over peak would turn its samples into NaN.
        Assert.All(Synth.Normalize(Synth.Silence(0.1f)).Samples, v => Assert.Equal(0f, v));
        Assert.Equal(0.8f, Synth.Normalize(Synth.Sine(100f, 0.1f, 0.1f), 0.8f).Samples.Max(), 2);
    }

    [Fact]
    public void ALoopSeamWrapsWithoutAJumpAndIsShorterByItsFade()
    {
        const int rate = 1000;
        // a tone that stops mid-cycle: played round bare, it would jump where it wraps
        var tone = Synth.Sine(3.7f, 2f, 1f, rate: rate).Samples;
        // 3.7 Hz over 2 s is 7.4 cycles, so the bare tone ends well away from the 0 it starts on.
        Assert.True(MathF.Abs(tone[^1] - tone[0]) > 0.1f);

        var loop = Synth.LoopSeam(tone, rate);
        // The fade takes a quarter of a second, 250 of the 2000 samples, and leaves 1750.
        Assert.Equal(tone.Length - rate / 4, loop.Length);
        var largestStep = Enumerable.Range(1, loop.Length - 1).Max(i => MathF.Abs(loop[i] - loop[i - 1]));
        // The wrap from last to first sample may be no larger than a step inside the loop, so it
        // cannot be heard as a click. The tone's own steepest step is about 0.023, just under the
        // limit below.
        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= largestStep);
        Assert.True(largestStep < 0.03f);

        // a sound shorter than a second fades over a quarter of itself
        Assert.Equal(75, Synth.LoopSeam(new float[100], rate).Length);
    }
}
