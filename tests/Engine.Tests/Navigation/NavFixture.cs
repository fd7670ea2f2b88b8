using FiveDays.Engine.Core;
using FiveDays.Engine.Navigation;
using FiveDays.Engine.Physics;

namespace FiveDays.Engine.Tests.Navigation;

/// <summary>
/// A two-storey test house: a ground floor 20 × 10 split by a wall at x = 10 with a 1 m doorway (z 4..5, a door
/// in it), a stair of 15 solid steps along z at x 18..19.5 from z 1 up to z 6, and an upper floor at y = 3
/// over x 12..20, z 6..10.
/// </summary>
internal static class NavFixture
{
    public const float UpperY = 3f;

    public static GameObject Box(World world, string name, Vector3 min, Vector3 max, bool walkable = false, bool navIgnore = false)
    {
        var go = world.CreateObject(name);
        go.Transform.Position = (min + max) * 0.5f;
        var box = go.AddComponent<BoxCollider>();
        box.Size = max - min;
        box.Walkable = walkable;
        box.NavIgnore = navIgnore;
        return go;
    }

    public static World House(bool withDoor = true)
    {
        var world = new World(seed: 3);
        Box(world, "Golv", new Vector3(0f, -0.2f, 0f), new Vector3(20f, 0f, 10f), walkable: true);
        // outer walls keep agents inside
        Box(world, "WallS", new Vector3(-0.2f, 0f, -0.2f), new Vector3(20.2f, 2.6f, 0f));
        Box(world, "WallN", new Vector3(-0.2f, 0f, 10f), new Vector3(20.2f, 2.6f, 10.2f));
        Box(world, "WallW", new Vector3(-0.2f, 0f, 0f), new Vector3(0f, 2.6f, 10f));
        Box(world, "WallE", new Vector3(20f, 0f, 0f), new Vector3(20.2f, 2.6f, 10f));
        // the dividing wall with its doorway
        Box(world, "Wall1", new Vector3(9.9f, 0f, 0f), new Vector3(10.1f, 2.6f, 4f));
        Box(world, "Wall2", new Vector3(9.9f, 0f, 5f), new Vector3(10.1f, 2.6f, 10f));
        if (withDoor)
            Box(world, "HouseDoor", new Vector3(9.95f, 0f, 4f), new Vector3(10.05f, 2.2f, 5f), navIgnore: true);
        const float depth = 1f / 3f;
        for (var i = 1; i <= 15; i++)
            Box(world, $"StairColliderC{i}", new Vector3(18f, 0f, 1f + (i - 1) * depth), new Vector3(19.5f, 0.2f * i, 1f + i * depth), walkable: true);
        Box(world, "UpperFloor", new Vector3(12f, UpperY - 0.2f, 6f), new Vector3(20f, UpperY, 10f), walkable: true);
        return world;
    }

    public static NavMeshAgent Agent(World world, Vector3 at, float speed = 3.5f, string name = "HagvorParent")
    {
        var go = world.CreateObject(name);
        go.Transform.Position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        agent.Acceleration = 20f;
        agent.AngularSpeed = 720f;
        return agent;
    }

    /// <summary>Runs physics steps, setting the destination before each (as the brains do), recording positions.</summary>
    public static List<Vector3> Walk(World world, NavMeshAgent agent, Func<Vector3> goal, float seconds, Func<bool>? until = null)
    {
        var trail = new List<Vector3>();
        var steps = (int)(seconds / Clock.FixedStep);
        for (var i = 0; i < steps; i++)
        {
            agent.SetDestination(goal());
            world.Step(Clock.FixedStep);
            trail.Add(agent.Transform.Position);
            if (until != null && until())
                break;
        }
        return trail;
    }
}
