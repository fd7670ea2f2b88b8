namespace FiveDays.Engine.Services;

/// <summary>
/// Today's date on the wall calendar, for what the date decides (the season's decorations). The clock keeps game
/// time; this is the only place the game reads the real date, and a test or the host can fix it.
/// </summary>
public sealed class Calendar
{
    private DateOnly? fixedDate;

    public DateOnly Today => fixedDate ?? DateOnly.FromDateTime(DateTime.Now);

    /// <summary>Fixes the date that <see cref="Today"/> reports; null goes back to the real one.</summary>
    public void Set(DateOnly? date) => fixedDate = date;
}
