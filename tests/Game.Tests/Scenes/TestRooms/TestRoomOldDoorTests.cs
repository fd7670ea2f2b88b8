/*
 * Starts the test room, plays each old door's open and close clips by name, and checks the door's
 * tag and its obstacle's carving at rest, in mid-swing and after each clip.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Navigation;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.TestRooms;

namespace FiveDays.Game.Tests.Scenes.TestRooms;

/// <summary>The test room's two old doors, which the additional pursuer opens, follow their clips on their tags.</summary>
public sealed class TestRoomOldDoorTests
{
    [Theory]
    [InlineData("OldDoor", "InnerdoorOpen", "InnerdoorClose", "doorOpen", "doorClosed")]
    [InlineData("OldDoorLeft", "InnerdoorLeftOpen", "InnerdoorLeftClose", "doorLeftOpen", "doorLeftClosed")]
    public void AnOldDoorOpensOnItsClipCarvesWhileOpenAndClosesAgain(string name, string open, string close, string openTag, string closedTag)
    {
        var world = new World(seed: 3);
        SceneCatalog.Register(world);
        world.Start(SceneCatalog.TestRoom);
        world.RunFor(0.1f);
        var door = world.Find(name)!;
        // The obstacle sits on an object of its own, found by the door's name plus a suffix:
        // OldDoorLeft gives OldDoorLeftStop.
        var stop = world.Find(name + "Stop")!.Required<NavMeshObstacle>();
        Assert.Equal(closedTag, door.Tag);
        Assert.False(stop.Carving);

        door.Required<Animation>().Play(open);
        world.RunFor(0.1f);
        // A tenth of a second in, the leaf is still moving: neither tag holds, yet carving is
        // already on.
        Assert.Equal("Untagged", door.Tag);
        Assert.True(stop.Carving);
        world.RunFor(2f);
        Assert.Equal(openTag, door.Tag);
        // The wide range takes a quarter turn either way, read as 90 or 270, and rejects a leaf
        // still near 0 or 360.
        Assert.True(door.Transform.LocalEulerAngles.Y is > 80f and < 280f, "the leaf swung open");

        door.Required<Animation>().Play(close);
        world.RunFor(2.1f);
        Assert.Equal(closedTag, door.Tag);
        Assert.False(stop.Carving);
    }
}
