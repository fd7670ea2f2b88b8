/*
 * Walks a CharacterController through the built house and checks the height at which its feet end
 * up. Each case builds its own HouseWorld, so no body is left behind to get in the way of the
 * next. Each frame first moves the body and then steps the world by the same frame time.
 */
using FiveDays.Engine.Physics;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>A body the size of a grown-up walks the flights from foot to head.</summary>
public sealed class HouseWalkTests
{
    /// <summary>
    /// The numbers are the feet's start (x, y, z), the walking direction (dx, dz) and the floor
    /// height to arrive at.
    /// </summary>
    [Theory]
    [InlineData("main stair up", 1.425f, 0f, 0.4f, 0f, -1f, 2.8f)]
    [InlineData("main stair down", 1.425f, 2.8f, -5.2f, 0f, 1f, 0f)]
    [InlineData("cellar stair down", -1.425f, 0f, -1.1f, 0f, -1f, -3f)]
    [InlineData("cellar stair up", -1.425f, -3f, -6.8f, 0f, 1f, 0f)]
    [InlineData("attic stair up", 1.425f, 2.8f, -0.1f, 0f, -1f, 5.6f)]
    public void A_body_walks_a_flight(string flight, float x, float y, float z, float dx, float dz, float arrive)
    {
        var house = new HouseWorld();
        var go = house.World.CreateObject("Body");
        // The position is the body's middle: 0.9 less half the height of 1.7 starts the feet 0.05
        // above the floor.
        go.Transform.Position = new Vector3(x, y + 0.9f, z);
        var body = go.AddComponent<CharacterController>();
        body.Height = 1.7f;
        body.Radius = 0.3f;
        house.Step();
        var walk = new Vector3(dx, 0f, dz) * 2f;
        // Four seconds at speed 2 allow 8 units of walking; only the final height is checked, not
        // where the body stops.
        for (var i = 0; i < 60 * 4; i++)
        {
            // Gravity serves as a steady downward velocity and does not build up, which keeps the
            // body pressed to the treads.
            body.Move((walk + house.World.Physics.Gravity) * HouseWorld.Frame);
            house.Step();
        }
        var feet = go.Transform.Position.Y - 0.85f;
        Assert.True(MathF.Abs(feet - arrive) < 0.15f, $"{flight}: the body's feet are at {feet}, not at {arrive}");
    }

    [Fact]
    public void The_body_at_the_spawn_stands_on_the_bedroom_floor()
    {
        var house = new HouseWorld();
        var go = house.World.CreateObject("Body");
        // The feet start 0.15 above the spawn and have one second to settle.
        go.Transform.Position = house.Plan.Point("PlayerSpawn") + new Vector3(0f, 1f, 0f);
        var body = go.AddComponent<CharacterController>();
        body.Height = 1.7f;
        body.Radius = 0.3f;
        house.Step();
        for (var i = 0; i < 60; i++)
        {
            body.Move(house.World.Physics.Gravity * HouseWorld.Frame);
            house.Step();
        }
        Assert.True(body.IsGrounded);
        Assert.InRange(go.Transform.Position.Y - 0.85f, HouseLayout.Upper - 0.05f, HouseLayout.Upper + 0.05f);
    }
}
