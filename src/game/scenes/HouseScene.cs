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
        var house = new HouseContext(world);
        HouseLayout.Build(house);
        HouseDoors.Build(house);
        HouseEnemies.Build(house, house.HuntSounds);
        HuntProps.Build(house);
        NoiseProps.Build(house);
        GameOverSets.Build(house, house.HuntSounds);
        HouseHud.Build(house);
        HouseOptionPanel.Build(house);
        HouseHubs.Build(house);
        HouseLooks.Build(house);
        HouseTeddy.BuildGetOut(house);
        HouseItems.Build(house);
        HouseDoors.BuildUseRay(house);
        AmbienceTriggers.Build(house);
        HouseVolumes.Build(house);
        HidingPlaces.Build(house);
        Ladders.Build(house);
        Weapons.Build(house);
        HouseChores.Build(house);
        Departures.Build(house);
        HouseWiring.Wire(house);
        // the creatures are built and wired to the hubs in one go, so they come after the wiring phase
        HouseCreatures.Build(house);
        HouseItems.WireBaby(world);
        Departures.WireBaby(world);
        Weapons.WireCreatures(house);
        Ladders.WireBats(house);
        ChoreWiring.WireBabyPlate(house);
        HouseTeddy.Build(house);
        // the traps and the mechanisms are built and wired in one go, once everything they reach exists
        Machinery.Build(house);
        // last, once every static surface exists: where each one's baked light lies
        HouseLightmaps.LayOut(world);
    }
}
