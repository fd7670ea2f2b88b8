namespace FiveDays.Game.Player;

/// <summary>
/// The countdown behind every hint text the player is shown: each script keeps its own on-flag and seconds in its
/// public fields, and hides its texts on the frame this reports the time run out.
/// </summary>
public static class HintCountdown
{
    /// <summary>Counts a running timer on; past <paramref name="seconds"/> it stops and rewinds it and returns true, once.</summary>
    public static bool RunOut(ref bool on, ref float timer, float seconds, float deltaTime)
    {
        if (!on)
            return false;
        timer += deltaTime;
        if (timer <= seconds)
            return false;
        timer = 0f;
        on = false;
        return true;
    }
}
