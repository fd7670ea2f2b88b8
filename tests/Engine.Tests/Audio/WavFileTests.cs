/*
 * Checks reading and writing of WAV data in memory. Wav assembles a file byte by byte,
 * independently of WavFile.Write, so the reader is tested against the format and not merely
 * against its own writer; a separate test covers the round trip. Input that is malformed, cut
 * short or of an unsupported sample size must raise InvalidDataException, and Assert.Throws
 * accepts no other type, not even a derived one.
 */
using System.Text;
using FiveDays.Engine.Audio;

namespace FiveDays.Engine.Tests.Audio;

public class WavFileTests
{
    private static byte[] Wav(int channels, int bits, short[] samples, int rate = 8000, bool extraChunk = false)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms, Encoding.ASCII);
        // Samples holds the values of all channels interleaved, so the channel count does not
        // enter into the byte count.
        var data = samples.Length * bits / 8;
        w.Write("RIFF"u8);
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            // The declared size is 3 but four bytes follow: chunks are padded to an even length
            // and the padding is not counted. A reader that ignores this looks for the next chunk
            // one byte too early.
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((ushort)1);
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write((ushort)bits);
        w.Write("data"u8);
        w.Write(data);
        foreach (var s in samples)
        {
            if (bits == 16)
                w.Write(s);
            else
                w.Write((byte)(s >> 8));
        }
        w.Flush();
        return ms.ToArray();
    }

    [Fact]
    public void ReadsMonoAndMixesStereoDownSkippingOtherChunks()
    {
        var mono = WavFile.Read(new MemoryStream(Wav(1, 16, new short[] { 0, 16384, -32768 }, extraChunk: true)), "mono");
        Assert.Equal(8000, mono.SampleRate);
        // Samples are scaled by 32768, so 16384 becomes 0.5 and the lowest 16-bit value exactly
        // -1.
        Assert.Equal(new[] { 0f, 0.5f, -1f }, mono.Samples);

        var stereo = WavFile.Read(new MemoryStream(Wav(2, 16, new short[] { 16384, 0, -16384, -16384 })), "stereo");
        // Each left and right pair is averaged: (0.5 + 0) / 2 = 0.25 and (-0.5 - 0.5) / 2 = -0.5.
        Assert.Equal(new[] { 0.25f, -0.5f }, stereo.Samples);
    }

    [Fact]
    public void WhatIsWrittenReadsBack()
    {
        var clip = Synth.Sine(300f, 0.05f, 0.7f, "tone");
        using var ms = new MemoryStream();
        WavFile.Write(ms, clip);
        // Writing leaves the position at the end, where a read would find nothing.
        ms.Position = 0;
        var back = WavFile.Read(ms, "tone");
        Assert.Equal(clip.SampleRate, back.SampleRate);
        Assert.Equal(clip.Samples.Length, back.Samples.Length);
        for (var i = 0; i < clip.Samples.Length; i++)
            Assert.Equal(clip.Samples[i], back.Samples[i], 3);
    }

    [Theory]
    [InlineData("not a wav file at all")]
    [InlineData("RIFF")]
    public void GarbageIsRefused(string text) =>
        Assert.Throws<InvalidDataException>(() => WavFile.Read(new MemoryStream(Encoding.ASCII.GetBytes(text)), "bad"));

    [Fact]
    public void EightBitAndTruncatedFilesAreRefused()
    {
        Assert.Throws<InvalidDataException>(() => WavFile.Read(new MemoryStream(Wav(1, 8, new short[] { 0, 100 })), "8bit"));
        var bytes = Wav(1, 16, new short[] { 1, 2, 3, 4 });
        // Four bytes fewer means two samples missing, while the header still announces all eight
        // bytes.
        Assert.Throws<InvalidDataException>(() => WavFile.Read(new MemoryStream(bytes[..^4]), "cut"));
    }
}
