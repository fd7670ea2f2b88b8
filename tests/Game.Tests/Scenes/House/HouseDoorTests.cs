/*
 * Checks the doors of a HouseWorld built anew for each case: the lists in its plan, their tags,
 * layers, clips and colliders, and how the leaves move. The family test takes names from Families
 * and turns them into lists through Family. The movement tests play a clip on the door's Animation
 * and then step the house 60 times, since a leaf only moves as the world is stepped.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Navigation;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The tag-state doors the day reset closes: how many, which clips and which resting tags.</summary>
public sealed class HouseDoorTests
{
    /// <summary>
    /// A row gives the list's name, its length, the opening and closing clips and the resting tag.
    /// The list is named and not passed because this runs before any house exists; a new family
    /// needs a row here and an arm in Family.
    /// </summary>
    public static TheoryData<string, int, string, string, string> Families() => new()
    {
        { nameof(HousePlan.HouseDoors), 12, "HouseDoorOpen", "HouseDoorClose", Tags.InnerdoorClosed },
        { nameof(HousePlan.Drawers), 12, "drawerOpen", "drawerClose", "drawerclosed" },
        { nameof(HousePlan.WardrobeDoors), 3, "GarderobOpen", "GarderobClose", "gardedoorclosed" },
        { nameof(HousePlan.CabinetDoors), 5, "CabinetDoorOpen", "CabinetDoorClose", "cabinetdoorclosed" },
        { nameof(HousePlan.FridgeDoors), 2, "WardrobeOpen", "WardrobeClose", "lockerdoorclosed" },
        { nameof(HousePlan.KitchenDoors), 6, "KitchenDoorOpen", "KitchenDoorClose", "kitchendoorclosed" },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void Each_family_has_the_reset_list_length_its_clips_and_resting_tag(string family, int count, string open, string close, string rest)
    {
        var house = new HouseWorld();
        var doors = Family(house.Plan, family);
        Assert.Equal(count, doors.Count);
        // A door entered twice in place of another would keep the count right, so the distinct
        // count must match as well.
        Assert.Equal(count, doors.Distinct().Count());
        foreach (var door in doors)
        {
            Assert.Equal(rest, door.Tag);
            Assert.Equal(GameLayers.Usable, door.Layer);
            var anim = door.Required<Animation>();
            Assert.True(anim.HasClip(open), $"{door.Name} has no {open}");
            Assert.True(anim.HasClip(close), $"{door.Name} has no {close}");
            // Single fails unless the door has exactly one collider that is not a trigger, so an
            // added trigger volume is allowed but a second solid one is not.
            var solid = door.GetComponents<Collider>().Single(c => !c.IsTrigger);
            Assert.True(solid.NavIgnore, $"{door.Name} would be baked as an obstacle");
        }
    }

    [Fact]
    public void House_doors_can_rattle_and_carry_a_volume_for_their_script()
    {
        var house = new HouseWorld();
        foreach (var door in house.Plan.HouseDoors)
        {
            Assert.True(door.Required<Animation>().HasClip("HouseDoorLocked"));
            Assert.Contains(door.GetComponents<Collider>(), c => c.IsTrigger);
            // The obstacle may sit on a child, so the search goes below the door object itself.
            Assert.NotNull(door.GetComponentInChildren<NavMeshObstacle>());
        }
    }

    [Theory]
    [InlineData("SecurityDoor", Tags.InnerdoorLocked)]
    [InlineData("DoorVind", Tags.VinddoorBlocked)]
    [InlineData("DoorVindInner", Tags.VinddoorBlocked)]
    [InlineData("DoorBackyard", Tags.InnerdoorClosed)]
    [InlineData("DuschkabinL", "cabinLclose")]
    [InlineData("DuschkabinR", "cabinRclose")]
    public void Doors_outside_the_reset_rest_at_their_own_tag(string name, string tag)
    {
        var house = new HouseWorld();
        Assert.Equal(tag, house.Object(name).Tag);
        Assert.DoesNotContain(house.Object(name), house.Plan.HouseDoors);
    }

    [Fact]
    public void The_open_clip_swings_a_leaf_out_of_its_frame_and_the_close_clip_brings_it_back()
    {
        var house = new HouseWorld();
        var door = house.Object("DoorTVroom");
        var knob = door.ChildAt("Leaf").Transform;
        // Position is a value copied at this moment, so it keeps the shut place while the leaf
        // moves.
        var shut = knob.Position;
        door.Required<Animation>().Play("HouseDoorOpen");
        house.Step(60);
        // DeltaAngle takes the shorter way round from 0: a door turned to 265 degrees reads as
        // -95, and its size, 95, passes. Doors opening either way are thus held to the same range.
        Assert.InRange(MathF.Abs(MathUtil.DeltaAngle(0f, door.Transform.LocalEulerAngles.Y)), 90f, 100f);
        Assert.True(Vector3.Distance(knob.Position, shut) > 0.5f);
        door.Required<Animation>().Play("HouseDoorClose");
        house.Step(60);
        Assert.True(Vector3.Distance(knob.Position, shut) < 0.01f);
    }

    /// <summary>A door swings into the room it belongs to, never into a wall: the open leaf's far edge is clear.</summary>
    [Fact]
    public void Open_house_doors_do_not_swing_into_walls()
    {
        var house = new HouseWorld();
        foreach (var door in house.Plan.HouseDoors)
            door.Required<Animation>().Play("HouseDoorOpen");
        // All the doors are opened first and stepped together, so one run of 60 steps serves the
        // whole list.
        house.Step(60);
        foreach (var door in house.Plan.HouseDoors)
        {
            // The point is in the door's own space, 5 cm short of the leaf's full width and 1 m
            // up, so it follows the leaf to wherever the open clip has turned it.
            var edge = door.Transform.TransformPoint(new Vector3(Doors.LeafWidth - 0.05f, 1f, 0f));
            // Only solid colliders tagged as walls count within 3 cm of that point; furniture or
            // another door's leaf there is not reported.
            var blockers = house.World.Physics.OverlapSphere(edge, 0.03f)
                .Where(c => !c.IsTrigger && c.GameObject.Tag == HouseTags.Walls).Select(c => c.GameObject.Name).ToList();
            Assert.True(blockers.Count == 0, $"{door.Name} swings into {string.Join(", ", blockers)}");
        }
    }

    /// <summary>
    /// Maps a row's name to the plan's list; an unknown name throws, so a mistyped row fails
    /// instead of testing an empty list.
    /// </summary>
    private static List<GameObject> Family(HousePlan plan, string name) => name switch
    {
        nameof(HousePlan.HouseDoors) => plan.HouseDoors,
        nameof(HousePlan.Drawers) => plan.Drawers,
        nameof(HousePlan.WardrobeDoors) => plan.WardrobeDoors,
        nameof(HousePlan.CabinetDoors) => plan.CabinetDoors,
        nameof(HousePlan.FridgeDoors) => plan.FridgeDoors,
        nameof(HousePlan.KitchenDoors) => plan.KitchenDoors,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
