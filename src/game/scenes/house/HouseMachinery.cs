namespace FiveDays.Game.Scenes.House;

/// <summary>The house's machinery: its traps, its mechanisms and the small helpers, built after the hubs and the hunt they reach.</summary>
public static class HouseMachinery
{
    public static void Build(HouseContext house)
    {
        var sounds = house.MachineSounds;
        Traps.Build(house, sounds, NoiseMarkers.HagvorMarker());
        Mechanisms.Build(house, sounds);
        SceneHelpers.Build(house);
    }

    public static void Wire(HouseContext house) => Traps.Wire(house);
}
