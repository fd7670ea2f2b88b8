using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.Tests.Rendering;

/// <summary>
/// The baked light a round static thing carries at its corners: a lamp 2 m over the middle of a floor (white, range
/// 5, over an ambient of 0.1) and a solid pillar 2 m east. The light falls off as the light maps' does.
/// </summary>
public class LightProbeTests
{
    private static LightProbe Room(bool baked = true)
    {
        var world = new World(seed: 1);
        world.Scenes.Register("Room", w =>
        {
            w.Render.Ambient = new Color(0.1f, 0.1f, 0.1f);
            var floor = w.CreateObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.1f, 0f);
            floor.Transform.LocalScale = new Vector3(8f, 0.2f, 8f);
            floor.AddComponent<BoxCollider>();
            var pillar = w.CreateObject("Pillar");
            pillar.Transform.Position = new Vector3(2f, 1f, 0f);
            pillar.Transform.LocalScale = new Vector3(0.5f, 2f, 0.5f);
            pillar.AddComponent<BoxCollider>();
            var lamp = w.CreateObject("Lamp");
            lamp.Transform.Position = new Vector3(0f, 2f, 0f);
            var light = lamp.AddComponent<Light>();
            light.Range = 5f;
            light.Baked = baked;
        });
        world.Start("Room");
        return new LightProbe(world);
    }

    public static TheoryData<string, Vector3, Vector3, float> Points => new()
    {
        // 1.98 m under the lamp, facing it: 0.1 + (1 - 1.98² / 25)²
        { "under the lamp, facing up", new Vector3(0f, 0f, 0f), Vector3.UnitY, 0.811f },
        { "under the lamp, facing down", new Vector3(0f, 0f, 0f), -Vector3.UnitY, 0.1f },
        // the far side of the pillar, facing the lamp's way: in its shadow
        { "behind the pillar", new Vector3(3f, 0.5f, 0f), -Vector3.UnitX, 0.1f },
        // a corner inside a solid (a round thing's in its box of a collider) is not shadowed by it: lifted 2 cm toward
        // the lamp, 1.98 m out and 1 m below it, facing it: 0.1 + (1 - 4.92 / 25)² × 1.98 / √4.92
        { "inside the pillar, facing the lamp", new Vector3(2f, 1f, 0f), -Vector3.UnitX, 0.676f },
        { "out of the lamp's reach", new Vector3(-3.9f, 0f, 3.9f), Vector3.UnitY, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void APointGetsTheAmbientAndTheLampsThatReachIt(string point, Vector3 at, Vector3 facing, float red)
    {
        Assert.True(MathF.Abs(Room().At(at, facing).X - red) < 0.01f, $"{point}: {Room().At(at, facing).X}");
    }

    [Fact]
    public void OnlyTheBakedLampsCountAndTheProbesOfOtherLampsTellApart()
    {
        var unbaked = Room(baked: false);
        Assert.Equal(0.1f, unbaked.At(Vector3.Zero, Vector3.UnitY).X, 3);
        Assert.NotEqual(Room().Key, unbaked.Key);
        Assert.Equal(Room().Key, Room().Key);
    }
}
