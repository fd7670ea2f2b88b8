namespace FiveDays.Engine.Physics;

/// <summary>A trigger overlap that has begun and not yet ended; A has the lower id.</summary>
internal sealed class TriggerPair
{
    public Collider A;
    public Collider B;
    public long Key;
    public int Mark;
    public int EnteredStep;

    public Collider Other(Collider c) => c == A ? B : A;
}
