using FiveDays.Game.Common;

namespace FiveDays.Game.Frontend;

/// <summary>Which of the two music holders plays: the nightmare one in nightmare mode.</summary>
public static class MusicChoice
{
    public static GameObject Current(World world, GameObject normal, GameObject nightmare) =>
        world.Settings.GetInt(SettingKeys.NightMareOnOff) == 1 ? nightmare : normal;

}
