namespace FiveDays.Game.Scenes.House;

public static class HouseHubs
{
    public static void Build(World world, HousePlan plan)
    {
    }
}
