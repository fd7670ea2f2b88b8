/*
 * Converts between RIFF/WAVE streams and mono float clips. Both Read overloads end in ReadChunks,
 * which walks the chunks, keeps the format fields and the raw data bytes, and decodes only after
 * the walk, so the two may come in either order. Reading uses Position and Length, so the stream
 * must be seekable. Write emits a fixed header and then the samples; it and the stream overload of
 * Read leave the caller's stream open.
 */
using System.Text;

namespace FiveDays.Engine.Audio;

/// <summary>
/// Reads the WAV files shipped in the repo: 16-bit PCM, mono or stereo (stereo is mixed down, since clips are
/// mono). Anything else is refused with <see cref="InvalidDataException"/> rather than played as noise.
/// </summary>
public static class WavFile
{
    public static AudioClip Read(string path, string? name = null)
    {
        using var stream = File.OpenRead(path);
        return Read(stream, name ?? Path.GetFileNameWithoutExtension(path));
    }

    public static AudioClip Read(Stream stream, string name)
    {
        // A stream that ends inside a number, such as right after "RIFF", makes the reader throw
        // EndOfStreamException; callers get the same exception type as for other malformed input.
        try
        {
            return ReadChunks(stream, name);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException($"'{name}': truncated WAV file");
        }
    }

    private static AudioClip ReadChunks(Stream stream, string name)
    {
        using var reader = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        if (Tag(reader) != "RIFF")
            throw new InvalidDataException($"'{name}' is not a RIFF file");
        // The declared RIFF size is skipped; the stream's real length bounds the walk.
        reader.ReadUInt32();
        if (Tag(reader) != "WAVE")
            throw new InvalidDataException($"'{name}' is not a WAVE file");
        int channels = 0, rate = 0, bits = 0;
        byte[]? data = null;
        // A chunk header takes 8 bytes, so a shorter tail is ignored.
        while (stream.Position + 8 <= stream.Length)
        {
            var id = Tag(reader);
            var size = reader.ReadUInt32();
            if (size > stream.Length - stream.Position)
                throw new InvalidDataException($"'{name}': chunk '{id}' runs past the end of the file");
            if (id == "fmt ")
            {
                if (size < 16)
                    throw new InvalidDataException($"'{name}': format chunk too short");
                var format = reader.ReadUInt16();
                channels = reader.ReadUInt16();
                rate = (int)reader.ReadUInt32();
                reader.ReadUInt32();
                reader.ReadUInt16();
                bits = reader.ReadUInt16();
                // Skips any format extension (2 bytes for size 18) so the next read starts on a
                // chunk boundary.
                reader.ReadBytes((int)size - 16);
                if (format != 1)
                    throw new InvalidDataException($"'{name}': only PCM is read (format {format})");
            }
            else if (id == "data")
                data = reader.ReadBytes((int)size);
            else
                reader.ReadBytes((int)size);
            // Chunks are padded to even length and the size excludes the pad: size 5 occupies 6
            // bytes. A missing pad at the very end is accepted.
            if ((size & 1) == 1 && stream.Position < stream.Length)
                reader.ReadByte();
        }
        if (channels == 0 || data == null)
            throw new InvalidDataException($"'{name}': no format or no data chunk");
        if (bits != 16 || channels is < 1 or > 2 || rate <= 0)
            throw new InvalidDataException($"'{name}': {bits}-bit, {channels} channels at {rate} Hz is not read; use 16-bit mono or stereo");
        // Integer division drops an incomplete last frame: 7 stereo bytes give 1 frame.
        var frames = data.Length / (2 * channels);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            // Channels are averaged, so the mix stays within -1..1: 16384 and 0 give 0.25.
            var sum = 0f;
            for (var c = 0; c < channels; c++)
                sum += BitConverter.ToInt16(data, (i * channels + c) * 2) / 32768f;
            samples[i] = sum / channels;
        }
        return new AudioClip(name, samples, rate);
    }

    /// <summary>Writes a clip as 16-bit mono PCM (for tools and tests).</summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        var dataBytes = clip.Samples.Length * 2;
        w.Write("RIFF"u8);
        // 36 is the header after this field: 4 for the WAVE tag, 24 for the format chunk, 8 for
        // the data header.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((ushort)1);
        w.Write((ushort)1);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * 2);
        w.Write((ushort)2);
        w.Write((ushort)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var v in clip.Samples)
            w.Write((short)Math.Clamp(MathF.Round(v * 32767f), -32768f, 32767f));
    }

    private static string Tag(BinaryReader r)
    {
        // ReadBytes returns a short array at the end instead of throwing, hence the length check.
        var b = r.ReadBytes(4);
        if (b.Length < 4)
            throw new InvalidDataException("truncated WAV file");
        return Encoding.ASCII.GetString(b);
    }
}
