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

    private static LightInfo Lamp(float x, float y, float z, float range = 6f) =>
        new(LightKind.Point, new Vector3(x, y, z), -Vector3.UnitZ, Vector3.One, range, 0.5f);

    [Fact]
    public void AlongAMergedWallTheLampsThatLightWhatTheEyeSeesOfItWin()
    {
        // a wall 20 m long, a lamp every 4 m in front of it; the eye stands before the one at x 12
        var lamps = Enumerable.Range(0, 6).Select(i => Lamp(i * 4f, 0f, 1.5f)).ToList();
        var picked = new LightPicker().Pick(lamps, new Vector3(0f, -1f, -1f), new Vector3(20f, 1f, 1f), limit: 3, eye: new Vector3(12.5f, 0f, 2f));
        Assert.Equal(new[] { Lamp(12f, 0f, 1.5f), Lamp(16f, 0f, 1.5f), Lamp(8f, 0f, 1.5f) }, picked);
        // a box far off still takes its own lamp rather than none
        var far = new LightPicker().Pick(new[] { Lamp(0f, 0f, 0f), Lamp(30f, 0f, 0f) }, new Vector3(29f, -1f, -1f), new Vector3(31f, 1f, 1f),
            limit: 1, eye: Vector3.Zero);
        Assert.Equal(new[] { Lamp(30f, 0f, 0f) }, far);
    }

    [Fact]
    public void TheLampOfTheRoomBelowAFloorDoesNotTakeThePlaceOfTheLampAboveIt()
    {
        // the cellar's lamp hangs just under the hall floor; the hall's hangs higher, further off
        var below = Lamp(0.3f, -0.5f, 1.5f);
        var above = Lamp(0f, 2.05f, 4f, 8.4f);
        var floor = (Min: new Vector3(-2f, -0.2f, -1.6f), Max: new Vector3(-0.85f, 0f, 7f));
        var picked = new LightPicker().Pick(new[] { below, above }, floor.Min, floor.Max, limit: 1, eye: new Vector3(0.57f, 1.7f, 0f));
        Assert.Equal(new[] { above }, picked);
        // without the eye, the nearest wins, as before
        Assert.Equal(new[] { below }, new LightPicker().Pick(new[] { below, above }, floor.Min, floor.Max, limit: 1));
    }
}
