using FiveDays.Engine.Core;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests;

/// <summary>The named places of the house plan (HOUSE_MAP.md), read once from a layout built on its own.</summary>
public static class HousePlaces
{
    private static readonly Lazy<IReadOnlyDictionary<string, Vector3>> points = new(() =>
    {
        var world = new World(seed: 1);
        var house = new HouseContext(world);
        world.Build(() => HouseLayout.Build(house));
        return new Dictionary<string, Vector3>(house.Plan.Points);
    });

    public static IReadOnlyDictionary<string, Vector3> Points => points.Value;

    public static Vector3 Point(string name) =>
        Points.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"the house plan has no place '{name}'");
}
