/*
 * Runs the day reset on the built house and checks that the doors, drawers and cupboards it refers
 * to play the closing clip of their own kind.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Game.Flow;

namespace FiveDays.Game.Tests.Flow;

public class DoorResetTests
{
    [Fact]
    public void TheDayResetClosesEveryDoorOfTheHouseByItsOwnCloseClip()
    {
        var run = new HouseRun();
        run.World.RunFor(1f);
        var reset = run.World.Find("GameController")!.GetComponent<resetDay>()!;
        // Prefix and number together name a field of resetDay, so "loda" with 12 covers loda1 to
        // loda12. A field holding no object is passed over.
        var groups = new (string Prefix, int Count, string Clip)[]
        {
            ("door", 12, "HouseDoorClose"), ("loda", 12, "drawerClose"), ("garderob", 3, "GarderobClose"),
            ("cabinetDoor", 5, "CabinetDoorClose"), ("wardrobe", 2, "WardrobeClose"), ("kitchenDoor", 6, "KitchenDoorClose"),
        };
        var doors = new List<(GameObject Door, string Clip)>();
        foreach (var (prefix, count, clip) in groups)
            for (var i = 1; i <= count; i++)
                if (typeof(resetDay).GetField(prefix + i)!.GetValue(reset) is GameObject door)
                    doors.Add((door, clip));
        // Without this, an empty list would let the check below pass.
        Assert.NotEmpty(doors);

        reset.resetDays();
        Assert.All(doors, d => Assert.True(d.Door.GetComponent<Animation>()!.IsPlaying(d.Clip), $"{d.Door.Name} plays {d.Clip}"));
    }
}
