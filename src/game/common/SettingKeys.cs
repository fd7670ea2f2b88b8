/*
 * Holds the string keys under which settings are stored, so that code saving a setting and code
 * loading it share one spelling. Changing a value cuts the game off from whatever is already
 * stored under the old key.
 */
namespace FiveDays.Game.Common;

/// <summary>The stored settings' keys, as the game has always stored them.</summary>
public static class SettingKeys
{
    public const string DiffData = "DiffData";
    /// <summary>
    /// Its value is one of the EnemyMode codes.
    /// </summary>
    public const string EnemyMode = "hagvorbrumlekboth";
    public const string FogOnExtreme = "fogOnExtreme";
    public const string FogOnOff = "fogOnOff";
    public const string TwoLocksOnOff = "twoLocksOnOff";
    public const string NightMareOnOff = "NightMareOnOff";
    public const string MusikOnOff = "musikOnOff";
    public const string GraphSettings = "graphSettings";
    public const string SensSlideData = "SensSlideData";
    public const string RandomNR = "randomNR";
    public const string DiffGOsceneData = "DiffGOsceneData";
    public const string TeddyInPlace = "teddyInPlace";
    public const string GDPRoption = "GDPRoption";
}
