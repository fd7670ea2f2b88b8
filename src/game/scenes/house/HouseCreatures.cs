namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The house's creatures, built last: they wire to the hubs, the play screen, the enemies and the use ray's
/// objects. The ghost girl comes first, since the baby's death shows her head.
/// </summary>
public static class HouseCreatures
{
    /// <summary>The object every creature lives under.</summary>
    public const string Root = "Creatures";

    public static void Build(World world, HousePlan plan)
    {
        var kit = new CreatureKit(world, plan);
        var head = CreaturesGhost.Build(kit);
        CreaturesBaby.Build(kit, head);
        CreaturesWater.Build(kit);
        CreaturesSpiders.Build(kit);
        CreaturesSmall.Build(kit);
    }
}
