namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The house's creatures: built after the hubs, the play screen and the enemies they point to; the ghost girl comes
/// first, since the baby's death shows her head. Their wiring tells the hunt and the ends of a day about them.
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

    public static void Wire(HouseContext house)
    {
        CreaturesBaby.Wire(house);
        CreaturesWater.Wire(house);
    }
}
