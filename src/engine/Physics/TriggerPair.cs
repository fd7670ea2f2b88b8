namespace FiveDays.Engine.Physics;

/// <summary>A trigger overlap that has begun and not yet ended; A has the lower id.</summary>
internal sealed class TriggerPair
{
    // set when the pair is taken from the pool, before anything reads it
    public Collider A = null!;
    public Collider B = null!;
    public long Key;
    public int Mark;
    public int EnteredStep;

    public Collider Other(Collider c) => c == A ? B : A;
}
