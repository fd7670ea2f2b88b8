namespace FiveDays.Game.Frontend;

/// <summary>Which of the two music holders plays (the nightmare one in nightmare mode), and what the music toggles show.</summary>
public static class MusicChoice
{
    public static GameObject Current(World world, GameObject normal, GameObject nightmare) =>
        world.Settings.GetInt(SettingKeys.NightMareOnOff) == 1 ? nightmare : normal;

    /// <summary>Sets a music toggle to the stored choice (0 on, 1 off); any other value leaves it as the scene made it.</summary>
    public static void ShowStored(World world, Toggle toggle)
    {
        var stored = world.Settings.GetInt(SettingKeys.MusikOnOff);
        if (stored == 0)
            toggle.IsOn = true;
        else if (stored == 1)
            toggle.IsOn = false;
    }
}
