using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>The floor tags the noise objects listen for, and the reasons for the fields they fill themselves.</summary>
public static class NoiseObjects
{
    public const string FoundAtStart = "found by name when the component starts";

    /// <summary>The tag of the house's walls: a dropped item that hits one only sounds.</summary>
    public const string Walls = "walls";

    /// <summary>The floors where most falling things are heard: boards, concrete and the porches.</summary>
    public static bool HardFloor(string tag) => tag is Tags.Golv or Tags.Concrete or Tags.Balkong;
}
