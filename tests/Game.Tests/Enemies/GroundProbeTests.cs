using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>What the old woman's ground ray finds under her: the stairs, the floor named "Golv", gravel.</summary>
public sealed class GroundProbeTests
{
    private static HuntArena Walking()
    {
        var arena = new HuntArena();
        arena.Her.timer = 20f;
        arena.Her.Enabled = true;
        arena.Step(2);
        return arena;
    }

    /// <summary>A thin slab right under her feet, above the arena's floor "Golv", so her ground ray lands on it.</summary>
    private static GameObject Under(HuntArena arena, string name, string tag, float size = 1.5f, float height = 0.02f)
    {
        var slab = arena.World.CreateObject(name);
        slab.Tag = tag;
        slab.Transform.Position = arena.Her.Transform.Position + new Vector3(0f, height, 0f);
        slab.AddComponent<BoxCollider>().Size = new Vector3(size, 0.02f, size);
        return slab;
    }

    private static void Off(HuntArena arena, GameObject slab)
    {
        arena.World.Destroy(slab);
        arena.Step(2);
    }

    [Fact]
    public void On_the_stairs_she_catches_from_half_a_metre_further_until_she_stands_on_the_floor_named_Golv()
    {
        var arena = Walking();
        var her = arena.Her;
        var floor = her.attackDistance;

        // the landing lies a little below the stairs: her ray finds it once the stairs are gone
        var landing = Under(arena, ObjectNames.FloorPL2, Tags.Golv, 3f, 0.01f);
        var stairs = Under(arena, EnemyAIHagvor.StairCollider, Tags.Golv);
        arena.Step(2);
        Assert.True(her.seeStairs);
        Assert.Equal(floor + EnemyAIHagvor.StairCatchExtra, her.attackDistance, 3);

        // another floor keeps the stair value: only "Golv" gives the floor value back
        Off(arena, stairs);
        Assert.Equal(floor + EnemyAIHagvor.StairCatchExtra, her.attackDistance, 3);
        Off(arena, landing);

        Assert.False(her.seeStairs);
        Assert.Equal(floor, her.attackDistance, 3);
    }

    [Fact]
    public void On_gravel_her_footsteps_crunch_and_on_boards_they_knock()
    {
        var arena = Walking();
        var steps = arena.Her.anim.Required<HagvorFootstep>();
        var gravel = Under(arena, "Gravel", Tags.Grus, 8f);
        arena.Step(2);
        Assert.True(steps.walkGrus);
        var before = GravelSteps(arena);
        arena.RunUntil(() => false, 1.2f);
        Assert.True(GravelSteps(arena) > before, "she walks on gravel");
        Off(arena, gravel);
        Assert.False(steps.walkGrus);
        var boards = WoodSteps(arena);
        arena.RunUntil(() => false, 1.2f);
        Assert.True(WoodSteps(arena) > boards, "she walks on boards");
    }

    private static int GravelSteps(HuntArena arena) => arena.Sounds.Started.Count(s => s.Clip.StartsWith("stepGrus", StringComparison.Ordinal));
    private static int WoodSteps(HuntArena arena) => arena.Sounds.Started.Count(s => s.Clip.StartsWith("stepWood", StringComparison.Ordinal));
}
