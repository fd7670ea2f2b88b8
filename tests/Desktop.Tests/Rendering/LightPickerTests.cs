using FiveDays.Desktop.Rendering;
using FiveDays.Engine.Rendering;

namespace FiveDays.Desktop.Tests.Rendering;

public class LightPickerTests
{
    private static LightInfo Point(float x, float range = 5f) => new(LightKind.Point, new Vector3(x, 0f, 0f), -Vector3.UnitZ, Vector3.One, range, 0.5f);

    [Fact]
    public void NearestLightsThatReachTheBoxComeFirstUpToTheLimit()
    {
        var lights = new List<LightInfo> { Point(30f), Point(9f, 10f), Point(3f), Point(0.5f), Point(100f, 200f), Point(7f) };
        lights.AddRange(Enumerable.Range(0, 10).Select(i => Point(20f + i, 1f)));
        var directional = new LightInfo(LightKind.Directional, Vector3.Zero, -Vector3.UnitY, Vector3.One, 1f, 1f);
        lights.Add(directional);

        var picked = new LightPicker().Pick(lights, new Vector3(-1f), new Vector3(1f), limit: 4);

        Assert.Equal(new[] { directional, Point(0.5f), Point(3f), Point(9f, 10f) }, picked);
    }

    [Fact]
    public void ALightInsideTheBoxOrJustReachingItCounts()
    {
        var picked = new LightPicker().Pick(new[] { Point(0f, 0.1f), Point(6f, 5f), Point(6.5f, 5f) }, new Vector3(-1f), new Vector3(1f));
        Assert.Equal(new[] { Point(0f, 0.1f), Point(6f, 5f) }, picked);
    }
}
