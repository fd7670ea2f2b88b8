namespace FiveDays.Game.Scenes.House;

public static class HouseOptionPanel
{
    public static void Build(World world, HousePlan plan)
    {
    }
}
