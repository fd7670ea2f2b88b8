/*
 * Turns a PNG file into packed RGB bytes, top row first, so tests can look at single pixels. Read
 * walks the chunks, takes size and channel count from IHDR and joins the IDAT data, then inflates
 * it. Unfilter undoes each row's filter, with Paeth as one of its predictors, and drops alpha.
 * Chunk checksums are passed over, not compared.
 */
using System.IO.Compression;

namespace FiveDays.Desktop.Tests;

/// <summary>Reads the 8-bit RGB and RGBA PNG files the game writes, enough to judge a screenshot.</summary>
public static class PngReader
{
    public sealed record Picture(int Width, int Height, byte[] Rgb);

    public static Picture Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || bytes[0] != 0x89 || bytes[1] != (byte)'P' || bytes[2] != (byte)'N' || bytes[3] != (byte)'G')
            throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos + 8 <= bytes.Length)
        {
            // PNG numbers are big-endian. The length counts the data alone, not the type or the
            // checksum.
            var length = (bytes[pos] << 24) | (bytes[pos + 1] << 16) | (bytes[pos + 2] << 8) | bytes[pos + 3];
            var type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = pos + 8;
            if (type == "IHDR")
            {
                width = (bytes[data] << 24) | (bytes[data + 1] << 16) | (bytes[data + 2] << 8) | bytes[data + 3];
                height = (bytes[data + 4] << 24) | (bytes[data + 5] << 16) | (bytes[data + 6] << 8) | bytes[data + 7];
                if (bytes[data + 8] != 8 || bytes[data + 12] != 0)
                    throw new InvalidDataException("only 8-bit, non-interlaced PNG files are read here");
                channels = bytes[data + 9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"colour type {bytes[data + 9]} is not read here"),
                };
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so they are joined before
                // anything is inflated.
                idat.Write(bytes, data, length);
            }
            else if (type == "IEND")
            {
                break;
            }
            // The extra 4 bytes are the checksum after the data.
            pos = data + length + 4;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new Picture(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Each row in raw is one filter byte followed by stride bytes. At width 2 with 4 channels the
    /// stride is 8, so row 1 has its filter at byte 9 and its pixels from byte 10.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var current = new byte[stride];
        // Starts as zeros, which is what the filters expect above the first row.
        var previous = new byte[stride];
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, current, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // Neighbours are taken a whole pixel back, not a byte, so red is predicted from
                // red; left of the first pixel they count as 0.
                int a = i >= channels ? current[i - channels] : 0;
                int b = previous[i];
                int c = i >= channels ? previous[i - channels] : 0;
                // The sum wraps at 256, as PNG filters require: 200 + 100 gives 44.
                current[i] = (byte)(current[i] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
            for (var x = 0; x < width; x++)
                for (var k = 0; k < 3; k++)
                    rgb[(y * width + x) * 3 + k] = current[x * channels + k];
            (previous, current) = (current, previous);
        }
        return rgb;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // The order settles ties: left, then above, then upper left. For a 10, b 20, c 10, p is 20
        // and the distances are 10, 0 and 10, so b is taken.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
