namespace FiveDays.Game.Scenes.House;

public static class HouseHud
{
    public static void Build(World world, HousePlan plan)
    {
    }
}
