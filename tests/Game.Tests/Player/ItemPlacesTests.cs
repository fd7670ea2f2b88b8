using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Player;

/// <summary>Every item a layout or a random place puts in the house lies free, where the player can stand, see it and reach it.</summary>
public sealed class ItemPlacesTests
{
    /// <summary>The places that hold an item behind something the player opens first.</summary>
    private static readonly string[] containers = ["SafeDoor", "WoodLock", "Diary", "WeaponLockerDoor", "Lid"];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_item_of_a_layout_lies_free_and_in_sight_of_a_place_to_stand(int layout)
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.RandomNR, layout), (SettingKeys.DiffData, Difficulty.Extreme),
            (SettingKeys.EnemyMode, EnemyMode.OnlyHagvor)));
        run.SendHuntersAway();
        // the random places too, all at once: each is a place some game uses
        foreach (var name in new[] { "DunkPlace", "KeyPlace", "KofotPlace" })
            for (var k = 1; k <= 4; k++)
                if (run.World.Objects.FindIncludingInactive(name + k) is { } place)
                    place.SetActive(true);
        var me = new TestPlayer(run.World);
        // the attic and the trap-door room are barred until the player lifts their bars
        me.UseItemOn("VindDoorBom");
        me.UseItemOn("LitenBom");
        var problems = new List<string>();
        foreach (var tag in ItemLooks.Kinds.Keys)
        {
            foreach (var item in run.World.FindAllWithTag(tag))
            {
                if (item.Transform.Root.GameObject.Name != ObjectNames.GameController || item.Name == "HandGrenadeInBox")
                    continue;
                var box = item.Required<BoxCollider>();
                var inside = run.World.Physics.OverlapBox(box.WorldBounds.Center + new Vector3(0f, 0.01f, 0f), (box.WorldBounds.Max - box.WorldBounds.Min) * 0.4f,
                    Quaternion.Identity).Where(c => c != box && !c.IsTrigger).Select(c => c.GameObject.Name).ToList();
                if (inside.Count > 0)
                    problems.Add($"{item.Name} at {item.Transform.Position:0.00} lies inside {string.Join(", ", inside)}");
                else if (!containers.Any(c => Near(run.World, c, item)) && me.PlaceToSee(item) == null)
                    problems.Add($"{item.Name} at {item.Transform.Position:0.00} cannot be seen from anywhere in reach");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static bool Near(World world, string name, GameObject item) =>
        world.Objects.FindIncludingInactive(name) is { } c && Vector3.Distance(c.Transform.Position, item.Transform.Position) < 1.6f;
}
