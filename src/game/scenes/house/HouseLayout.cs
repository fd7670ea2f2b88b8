namespace FiveDays.Game.Scenes.House;

public static class HouseLayout
{
    public static HousePlan Build(World world)
    {
        var plan = new HousePlan();
        return plan;
    }
}
