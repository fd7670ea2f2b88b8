namespace FiveDays.Game.Scenes.House;

/// <summary>The house's machinery: its traps and its mechanisms, built after the hubs and the hunt they reach.</summary>
public static class HouseMachinery
{
    public static void Build(HouseContext house)
    {
        var sounds = house.MachineSounds;
        Traps.Build(house, sounds, NoiseMarkers.HagvorMarker());
        Mechanisms.Build(house, sounds);
    }

    public static void Wire(HouseContext house) => Traps.Wire(house);
}
