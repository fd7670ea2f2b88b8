using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Scenes;

/// <summary>The house: layout first, then what lives in it; the hubs come last because they wire to everything.</summary>
public static class HouseScene
{
    public static void Build(World world)
    {
        var plan = HouseLayout.Build(world);
        HouseDoors.Build(world, plan);
        HouseEnemies.Build(world, plan);
        HouseHud.Build(world, plan);
        HouseOptionPanel.Build(world, plan);
        HouseHubs.Build(world, plan);
        HouseDoors.BuildUseRay(world, plan);
        HouseEnemies.WireHubs(world, plan);
        HouseWiring.Wire(world, plan);
        Machinery.Build(world, plan);
    }
}
