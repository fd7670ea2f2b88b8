namespace FiveDays.Game.Scenes.House;

/// <summary>The house's machinery: its traps, its mechanisms and the small helpers, built once the hubs and the hunt are wired.</summary>
public static class Machinery
{
    public static void Build(HouseContext house)
    {
        var sounds = new MachineSounds();
        Traps.Build(house, sounds, NoiseMarkers.HagvorMarker());
        Mechanisms.Build(house, sounds);
        SceneHelpers.Build(house);
    }
}
