namespace FiveDays.Engine.Animation;

public enum WrapMode
{
    /// <summary>Plays to the end, then stops, leaving the last pose.</summary>
    Once,
    Loop,
    /// <summary>Plays to the end and holds the last pose while still counting as playing.</summary>
    ClampForever,
}
