namespace FiveDays.Game.Scenes.House;

/// <summary>Named places of the house that the other builders put things at.</summary>
public sealed class HousePlan
{
    public Dictionary<string, Vector3> Points { get; } = new();

    public Vector3 Point(string name) =>
        Points.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"house plan has no place '{name}'");
}
