using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// The whole house scene, every builder together: a name the game looks up must stand for one object only,
/// or a look-up finds whichever came first.
/// </summary>
public sealed class HouseSceneNamesTests : IClassFixture<WholeHouse>
{
    private readonly World world;

    public HouseSceneNamesTests(WholeHouse house) => world = house.World;

    public static TheoryData<string> LookedUp()
    {
        var data = new TheoryData<string>
        {
            ObjectNames.FloorPL1, ObjectNames.FloorPL2, ObjectNames.CellarFloor, ObjectNames.Furniture4PL1,
            "StairColliderC", ObjectNames.PlayerSpawn, ObjectNames.ObjectResetPoint, ObjectNames.ObjectResetPointMonster,
            "PlankaVind", "PlankaVind2", "PlankaVind3", "BurDoorVind",
            "LampaTVroom", "LampaMatsal", "LitetBordPianoRoom", "LitetBordMatsal", "Galge", "Galge2",
            "TavlaTVroom", "TavlaTrappRoom", "TavlaTrappa", "TavlaToa", "TavlaPL2",
        };
        for (var k = 1; k <= 16; k++)
            data.Add(ObjectNames.HagvorWaypoint(k));
        for (var k = 1; k <= 9; k++)
            data.Add(ObjectNames.BrumlekWaypoint(k));
        return data;
    }

    [Theory]
    [MemberData(nameof(LookedUp))]
    public void One_object_carries_each_looked_up_name(string name) => Assert.Single(world.Objects.FindAllNamed(name));
}
