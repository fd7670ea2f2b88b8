namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The house's creatures, built last: they wire to the hubs, the play screen, the enemies and the use ray's
/// objects. The ghost girl comes first, since the baby's death shows her head.
/// </summary>
public static class HouseCreatures
{
    /// <summary>The object every creature lives under.</summary>
    public const string Root = "Creatures";

    public static void Build(HouseContext house)
    {
        var creatures = house.World.CreateObject(Root);
        var head = CreaturesGhost.Build(house, creatures);
        CreaturesBaby.Build(house, creatures, head);
        CreaturesWater.Build(house, creatures);
        CreaturesSpiders.Build(house, creatures);
        CreaturesSmall.Build(house, creatures);
    }
}
