namespace FiveDays.Desktop.UI;

/// <summary>
/// An RGBA image followed by each smaller level down to one pixel (each texel the mean of the four above it), in the
/// layout the drawing library uploads with a level count: made on the CPU, since a software driver that makes the
/// levels itself first builds a program to do it.
/// </summary>
public static class MipChain
{
    public static (byte[] Pixels, int Levels) Build(byte[] rgba, int width, int height)
    {
        var sizes = new List<(int W, int H)> { (width, height) };
        while (sizes[^1].W > 1 || sizes[^1].H > 1)
            sizes.Add((Math.Max(1, sizes[^1].W / 2), Math.Max(1, sizes[^1].H / 2)));
        var all = new byte[sizes.Sum(s => s.W * s.H * 4)];
        rgba.AsSpan(0, width * height * 4).CopyTo(all);
        var from = 0;
        var to = width * height * 4;
        for (var level = 1; level < sizes.Count; level++)
        {
            var (sw, sh) = sizes[level - 1];
            var (w, h) = sizes[level];
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    // a side already one texel wide is not halved: the pair above is the same texel twice
                    var x0 = Math.Min(x * 2, sw - 1);
                    var x1 = Math.Min(x * 2 + 1, sw - 1);
                    var y0 = Math.Min(y * 2, sh - 1);
                    var y1 = Math.Min(y * 2 + 1, sh - 1);
                    for (var c = 0; c < 4; c++)
                    {
                        var sum = all[from + (y0 * sw + x0) * 4 + c] + all[from + (y0 * sw + x1) * 4 + c] +
                            all[from + (y1 * sw + x0) * 4 + c] + all[from + (y1 * sw + x1) * 4 + c];
                        all[to + (y * w + x) * 4 + c] = (byte)((sum + 2) / 4);
                    }
                }
            from = to;
            to += w * h * 4;
        }
        return (all, sizes.Count);
    }
}
