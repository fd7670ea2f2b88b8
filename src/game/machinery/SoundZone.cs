namespace FiveDays.Game.Machinery;

/// <summary>Fade requests on the sound zone an object carries; a missing zone is skipped.</summary>
public static class SoundZone
{
    public static void FadeUp(GameObject zone)
    {
        if (zone.GetComponent<backgroundSound>() is { } s)
            s.fadeUp = true;
    }

    public static void FadeDown(GameObject zone)
    {
        if (zone.GetComponent<backgroundSound>() is { } s)
            s.fadeDown = true;
    }
}
