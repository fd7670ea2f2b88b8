using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Scenes;

/// <summary>
/// The house, in two passes through one context: every area builds its own objects, the layout first, and sets the
/// references that stay inside it; then one wiring list joins the areas (see <see cref="HouseWiring"/>).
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
        HouseTeddy.Build(house);
        HouseItems.Build(house);
        HouseUseRay.Build(house);
        AmbienceTriggers.Build(house);
        HouseVolumes.Build(house);
        HidingPlaces.Build(house);
        Ladders.Build(house);
        Weapons.Build(house);
        HouseChores.Build(house);
        Departures.Build(house);
        HouseCreatures.Build(house);
        HouseMachinery.Build(house);
        // once every static surface exists: where each one's baked light lies
        HouseLightmaps.LayOut(world);

        HouseWiring.Wire(house);
    }
}
