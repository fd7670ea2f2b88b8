namespace FiveDays.Engine.Core;

/// <summary>The one seeded random source of a run.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int seed) => random = new Random(seed);
    public GameRandom() => random = new Random();

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>Uniform integer from <paramref name="min"/> up to but not including <paramref name="max"/>; min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>Uniform float from min to max, both included.</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>Uniform float in [0, 1].</summary>
    public float Value => (float)random.NextDouble();

    public System.Numerics.Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f)
                    return v;
            }
        }
    }
}
