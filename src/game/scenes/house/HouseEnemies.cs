namespace FiveDays.Game.Scenes.House;

public static class HouseEnemies
{
    public static void Build(World world, HousePlan plan)
    {
    }
}
