using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Scenes;

/// <summary>
/// The house: each area builds its own objects, the layout first and the hubs last; then one wiring phase joins
/// the areas (see <see cref="HouseWiring"/>).
/// </summary>
public static class HouseScene
{
    public static void Build(World world)
    {
        var plan = HouseLayout.Build(world);
        HouseDoors.Build(world, plan);
        var huntSounds = new HuntSounds();
        HouseEnemies.Build(world, plan, huntSounds);
        HuntProps.Build(world, plan);
        NoiseProps.Build(world, plan);
        GameOverSets.Build(world, plan, huntSounds);
        HouseHud.Build(world, plan);
        HouseOptionPanel.Build(world, plan);
        HouseHubs.Build(world, plan);
        HouseLooks.Build(world, plan);
        HouseTeddy.BuildGetOut(world, plan);
        HouseItems.Build(world, plan);
        HouseDoors.BuildUseRay(world, plan);
        AmbienceTriggers.Build(world, plan);
        HouseVolumes.Build(world, plan);
        HidingPlaces.Build(world, plan);
        Ladders.Build(world, plan);
        Weapons.Build(world, plan);
        HouseChores.Build(world, plan);
        Departures.Build(world, plan);
        HouseWiring.Wire(world, plan);
        // the creatures are built and wired to the hubs in one go, so they come after the wiring phase
        HouseCreatures.Build(world, plan);
        HouseItems.WireBaby(world);
        Departures.WireBaby(world);
        Weapons.WireCreatures(new HouseRefs(world, plan));
        Ladders.WireBats(new HouseRefs(world, plan));
        ChoreWiring.WireBabyPlate(new HouseRefs(world, plan));
        HouseTeddy.Build(new HouseRefs(world, plan));
        // the traps and the mechanisms are built and wired in one go, once everything they reach exists
        Machinery.Build(world, plan);
        // last, once every static surface exists: where each one's baked light lies
        HouseLightmaps.LayOut(world);
    }
}
