namespace FiveDays.Game.Scenes.House;

/// <summary>The house's machinery: its traps, its mechanisms and the small helpers, built once the hubs and the hunt are wired.</summary>
public static class Machinery
{
    public static void Build(World world, HousePlan plan)
    {
        var sounds = new MachineSounds();
        Traps.Build(world, plan, sounds, NoiseMarkers.HagvorMarker());
        Mechanisms.Build(world, plan, sounds);
        SceneHelpers.Build(world, plan);
    }
}
