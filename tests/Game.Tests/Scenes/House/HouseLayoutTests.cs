/*
 * Checks the built house layout through object names, plan points, surface tags, colliders and the
 * baked navigation. The test framework builds one HouseWorld for the class and hands it to each
 * test, so the tests share its state; one test steps it and the rest only read it. Tests about the
 * ground go through Below, whose ray starts half a metre above the given point and skips triggers.
 * Storey volumes and the reset floor are triggers, so they are looked up by name and judged by
 * their bounds and settings.
 */
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Scenes.House;

public sealed class HouseLayoutTests : IClassFixture<HouseWorld>
{
    /// <summary>
    /// The surface tags a walkable collider may have. A new floor tag has to be added here too, or
    /// Every_walkable_piece_carries_a_floor_tag fails for the pieces that use it.
    /// </summary>
    private static readonly HashSet<string> FloorTags =
        new() { Tags.Golv, Tags.Concrete, Tags.Balkong, Tags.GolvVind, Tags.Matta, Tags.Grus, Tags.OutsideTak, Tags.ObjectResetFloor };

    private readonly HouseWorld house;

    public HouseLayoutTests(HouseWorld house) => this.house = house;

    [Fact]
    public void Builds_and_runs_without_errors()
    {
        // Thirty frames are half a second of play, so errors logged while the scene runs count as
        // well as those logged while it is built.
        house.Step(30);
        Assert.Equal(0, house.World.Log.ErrorCount);
        Assert.True(house.World.Navigation.IsBaked);
    }

    [Fact]
    public void Collider_count_stays_within_budget()
    {
        // Triggers are counted along with solid colliders, and both ends of the range pass.
        var count = house.Colliders().Count();
        Assert.InRange(count, 500, 3500);
    }

    [Theory]
    [InlineData("FloorPL1")]
    [InlineData("FloorPL2")]
    [InlineData("CellarFloor")]
    [InlineData("Furniture4PL1")]
    [InlineData("StairColliderC")]
    [InlineData("Golv")]
    [InlineData("PlayerSpawn")]
    [InlineData("ObjectResetPoint")]
    [InlineData("ObjectResetPointMonster")]
    [InlineData("PlankaVind")]
    [InlineData("PlankaVind2")]
    [InlineData("PlankaVind3")]
    [InlineData("BurDoorVind")]
    [InlineData("HagvorStart")]
    [InlineData("BrumlekStart")]
    public void Named_objects_the_game_looks_up_exist(string name) => Assert.NotNull(house.World.Find(name));

    [Fact]
    public void Every_waypoint_of_both_patrols_exists()
    {
        // Waypoints are numbered from 1, and the names come from ObjectNames, so the test follows
        // a change in how they are formed.
        for (var k = 1; k <= 16; k++)
            Assert.NotNull(house.World.Find(ObjectNames.HagvorWaypoint(k)));
        for (var k = 1; k <= 9; k++)
            Assert.NotNull(house.World.Find(ObjectNames.BrumlekWaypoint(k)));
        // The number after each patrol's last must find nothing. A waypoint added to a patrol
        // fails here until the loops above are lengthened with it.
        Assert.Null(house.World.Find(ObjectNames.HagvorWaypoint(17)));
        Assert.Null(house.World.Find(ObjectNames.BrumlekWaypoint(10)));
    }

    /// <summary>
    /// These are keys of the plan's points, not names of world objects: a key can be present here
    /// with no object of that name. The key is also passed as the failure message.
    /// </summary>
    [Theory]
    [InlineData("PlayerBed")]
    [InlineData("PlayerBedView")]
    [InlineData("PlayerSpawn")]
    [InlineData("TeddyPos")]
    [InlineData("HagvorStart")]
    [InlineData("BrumlekStart")]
    [InlineData("KitchenMeat")]
    [InlineData("KitchenSink")]
    [InlineData("Piano")]
    [InlineData("Sofa")]
    [InlineData("CameraGuard")]
    [InlineData("Radio")]
    [InlineData("GranatBox1")]
    [InlineData("GranatBox2")]
    [InlineData("GranatBox3")]
    [InlineData("Bed1Out")]
    [InlineData("Bed2Out")]
    [InlineData("Bed3Out")]
    [InlineData("Bed4Out")]
    [InlineData("MainDoor")]
    [InlineData("SecurityDoor")]
    [InlineData("ShowerCabin")]
    [InlineData("TortureDevice")]
    [InlineData("ElectricFloor")]
    [InlineData("TrapDoor")]
    [InlineData("SewerGate")]
    [InlineData("SewerLocker")]
    [InlineData("Boat")]
    [InlineData("Car")]
    [InlineData("BrickWall")]
    [InlineData("GarageDoor")]
    [InlineData("Pond")]
    [InlineData("Well")]
    [InlineData("WellCrank")]
    [InlineData("BackyardClock")]
    [InlineData("ClockHatch")]
    [InlineData("CoffinBackyard")]
    [InlineData("CoffinHouse")]
    [InlineData("Sauna")]
    [InlineData("Helicopter")]
    [InlineData("CrawlHole")]
    [InlineData("Duct")]
    [InlineData("HidingSpot")]
    [InlineData("BabyNest")]
    [InlineData("BabyStart")]
    [InlineData("BabyBell")]
    [InlineData("BabyCage")]
    [InlineData("MeatPlate")]
    [InlineData("Cradle")]
    [InlineData("PrisonCell")]
    [InlineData("Balcony")]
    [InlineData("WindowInside")]
    [InlineData("WindowOutside")]
    public void Plan_names_every_place(string point) => Assert.True(house.Plan.Points.ContainsKey(point), point);

    /// <summary>
    /// Several objects may share one of these names, so the tag is checked on all that are found
    /// and not just on the first.
    /// </summary>
    [Theory]
    [InlineData("Golv", Tags.Golv)]
    [InlineData("StairColliderC", Tags.Golv)]
    [InlineData("FloorVind", Tags.GolvVind)]
    [InlineData("CellarFloorFoot", Tags.Concrete)]
    [InlineData("FloorGarage", Tags.Concrete)]
    [InlineData("SewerWalkway", Tags.Concrete)]
    [InlineData("FloorBalcony", Tags.Balkong)]
    [InlineData("BackPorch", Tags.Balkong)]
    [InlineData("HallRug", Tags.Matta)]
    [InlineData("Terrain", Tags.Grus)]
    [InlineData("GarageRoof", Tags.OutsideTak)]
    [InlineData("SewerWater", Tags.ObjectResetFloor)]
    [InlineData("PondBed", Tags.ObjectResetFloor)]
    public void Floors_carry_their_surface_tag(string name, string tag)
    {
        var all = house.World.Objects.FindAllNamed(name);
        // Assert.All passes on an empty list, so without this line a misspelt or removed floor
        // would go unnoticed.
        Assert.NotEmpty(all);
        Assert.All(all, go => Assert.Equal(tag, go.Tag));
        // One solid walkable collider per object is enough; it may have others that are triggers
        // or not walkable.
        Assert.All(all, go => Assert.Contains(go.GetComponents<Collider>(), c => c.Walkable && !c.IsTrigger));
    }

    [Fact]
    public void Every_walkable_piece_carries_a_floor_tag()
    {
        // This goes the other way from the test above, from collider to tag, and so catches floors
        // that nobody listed by name. Repeated name and tag pairs are merged to keep the failure
        // message short.
        var untagged = house.Colliders().Where(c => c.Walkable && !FloorTags.Contains(c.GameObject.Tag))
            .Select(c => $"{c.GameObject.Name} ({c.GameObject.Tag})").Distinct().ToList();
        Assert.Empty(untagged);
    }

    [Theory]
    [InlineData("FloorPL1")]
    [InlineData("FloorPL2")]
    [InlineData("CellarFloor")]
    [InlineData("Furniture4PL1")]
    public void Storey_volumes_are_triggers_rays_never_see(string name)
    {
        // Both settings matter: as a trigger the volume blocks no body, and its layer is the one
        // meant to be left out of ray casts.
        var go = house.World.Find(name)!;
        var c = go.Required<Collider>();
        Assert.True(c.IsTrigger);
        Assert.Equal(GameLayers.IgnoreRaycast, go.Layer);
    }

    /// <summary>The respawn controllers learn the player's storey from the volume he stands in.</summary>
    [Theory]
    [InlineData("PlayerSpawn", "FloorPL2")]
    [InlineData("Bed1Out", "FloorPL2")]
    [InlineData("HallSouth", "FloorPL1")]
    [InlineData("Kitchen", "FloorPL1")]
    [InlineData("CellarFoot", "CellarFloor")]
    [InlineData("TortureRoom", "CellarFloor")]
    [InlineData("Garage", "Furniture4PL1")]
    [InlineData("Backyard", "Furniture4PL1")]
    public void A_body_standing_at_a_place_is_in_its_storey_volume(string point, string storey)
    {
        // Containment is tested half a metre above this point, clear of the floor plane where a
        // volume may begin or end.
        var feet = house.Plan.Point(point);
        var volume = house.World.Find(storey)!.Required<Collider>().WorldBounds;
        Assert.True(volume.Contains(feet + new Vector3(0f, 0.5f, 0f)), $"{point} at {feet} is outside {storey}");
        // A place must lie in no other storey, with one overlap allowed: a place in Furniture4PL1
        // may also be in FloorPL1. For "Garage" that leaves FloorPL2 and CellarFloor to check, for
        // "PlayerSpawn" FloorPL1 and CellarFloor. Furniture4PL1 is not in the list, so lying in it
        // as well never fails a place.
        var others = new[] { "FloorPL1", "FloorPL2", "CellarFloor" }.Where(n => n != storey && !(storey == "Furniture4PL1" && n == "FloorPL1"));
        foreach (var other in others)
            Assert.False(house.World.Find(other)!.Required<Collider>().WorldBounds.Contains(feet + new Vector3(0f, 0.5f, 0f)),
                $"{point} is also inside {other}");
    }

    [Fact]
    public void Every_waypoint_and_start_stands_on_walkable_floor()
    {
        var names = Enumerable.Range(1, 16).Select(ObjectNames.HagvorWaypoint)
            .Concat(Enumerable.Range(1, 9).Select(ObjectNames.BrumlekWaypoint))
            .Concat(new[] { "HagvorStart", "BrumlekStart", ObjectNames.PlayerSpawn });
        foreach (var name in names)
        {
            var at = house.World.Find(name)!.Transform.Position;
            // With a reach of 0.3 the ray runs from 0.5 above the waypoint to 0.3 below it, so one
            // left floating higher than that fails.
            Assert.True(house.Below(at, out var hit, 0.3f), $"{name} at {at} has nothing under it");
            Assert.True(hit.Collider.Walkable, $"{name} stands on {hit.GameObject.Name}, which is not walkable");
            // A walkable collider underneath is not enough, since the bake can leave a spot out;
            // the baked surface must come within 0.4 of the point.
            Assert.True(house.World.Navigation.SamplePosition(at, out var nav, 0.4f), $"{name} at {at} is off the walkable surface");
        }
    }

    [Fact]
    public void The_old_woman_reads_the_stairs_and_the_hall_by_name()
    {
        // The flight climbs toward negative z, so this point is 1.5 along it from the foot. Raised
        // by 0.5 here and by 0.5 more in Below, the ray spans from 1 above the foot's height to 1
        // below it.
        Assert.True(house.Below(house.Plan.Point("StairBottom") + new Vector3(0f, 0.5f, -1.5f), out var stair, 1.5f));
        Assert.Equal("StairColliderC", stair.GameObject.Name);
        // The floors at the foot and the head share one name, so only the flight itself reads
        // differently.
        Assert.True(house.Below(house.Plan.Point("StairBottom"), out var hall));
        Assert.Equal("Golv", hall.GameObject.Name);
        Assert.True(house.Below(house.Plan.Point("StairTop"), out var landing));
        Assert.Equal("Golv", landing.GameObject.Name);
    }

    [Fact]
    public void Rugs_lie_over_the_floor_so_a_ray_down_meets_the_rug_first()
    {
        // The ray starts above the rug and reports the first collider it meets, so a rug sunk
        // under the floor would give the floor's tag.
        var rug = house.World.Find("HallRug")!.Transform.Position;
        Assert.True(house.Below(rug, out var hit));
        Assert.Equal(Tags.Matta, hit.GameObject.Tag);
    }

    [Fact]
    public void The_pit_under_everything_is_the_reset_floor()
    {
        var reset = house.World.Find("ResetFloor")!;
        Assert.Equal(Tags.ResetFloor, reset.Tag);
        Assert.True(reset.Required<Collider>().IsTrigger);
        // The top of the volume must be lower than the sewer's water bed, so that it overlaps no
        // place where a body can still stand.
        Assert.True(reset.Required<Collider>().WorldBounds.Max.Y < SewerTunnel.WaterBed);
    }
}
