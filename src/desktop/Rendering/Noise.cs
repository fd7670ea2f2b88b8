namespace FiveDays.Desktop.Rendering;

/// <summary>Seamless value noise: the lattice wraps at a period, so a texture made from it tiles.</summary>
public static class Noise
{
    /// <summary>A repeatable value in [0, 1) for a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Smooth noise in [0, 1] at (x, y) in lattice units, wrapping every <paramref name="periodX"/> by <paramref name="periodY"/>.</summary>
    public static float Value(float x, float y, int periodX, int periodY, int seed)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        int Wrap(int i, int p) => ((i % p) + p) % p;
        var a = Hash(Wrap(x0, periodX), Wrap(y0, periodY), seed);
        var b = Hash(Wrap(x0 + 1, periodX), Wrap(y0, periodY), seed);
        var c = Hash(Wrap(x0, periodX), Wrap(y0 + 1, periodY), seed);
        var d = Hash(Wrap(x0 + 1, periodX), Wrap(y0 + 1, periodY), seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Octaves of <see cref="Value"/>, each at twice the frequency and period, normalised to [0, 1].</summary>
    public static float Fbm(float x, float y, int octaves, int periodX, int periodY, int seed)
    {
        var sum = 0f;
        var amp = 1f;
        var total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(x, y, Math.Max(1, periodX), Math.Max(1, periodY), seed + o * 17) * amp;
            total += amp;
            x *= 2f;
            y *= 2f;
            periodX *= 2;
            periodY *= 2;
            amp *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>Distance to the nearest jittered cell centre, 0 at a centre and about 1 at an edge (stones, gravel).</summary>
    public static float Cells(float x, float y, int period, int seed)
    {
        var cx = (int)MathF.Floor(x);
        var cy = (int)MathF.Floor(y);
        var best = 9f;
        for (var j = -1; j <= 1; j++)
            for (var i = -1; i <= 1; i++)
            {
                var gx = cx + i;
                var gy = cy + j;
                var wx = ((gx % period) + period) % period;
                var wy = ((gy % period) + period) % period;
                var px = gx + Hash(wx, wy, seed);
                var py = gy + Hash(wx, wy, seed + 1);
                var d = (px - x) * (px - x) + (py - y) * (py - y);
                best = MathF.Min(best, d);
            }
        return 1f - MathF.Min(1f, MathF.Sqrt(best));
    }
}
