using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;

namespace FiveDays.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures: one object per shape, placed in world space.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Box(World world, string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false,
        Quaternion? rotation = null)
    {
        var go = world.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = position;
        if (rotation.HasValue)
            go.Transform.Rotation = rotation.Value;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(World world, string name, Vector3 position, float radius, bool trigger = false)
    {
        var go = world.CreateObject(name);
        go.Transform.Position = position;
        var s = go.AddComponent<SphereCollider>();
        s.Radius = radius;
        s.IsTrigger = trigger;
        return s;
    }

    /// <summary>A floor slab whose top face is at height <paramref name="top"/>.</summary>
    public static BoxCollider Floor(World world, float top = 0f, float size = 40f) =>
        Box(world, "Floor", new Vector3(0f, top - 0.5f, 0f), new Vector3(size, 1f, size));

    /// <summary>A player-like body standing with its feet at <paramref name="feet"/>.</summary>
    public static CharacterController Character(World world, Vector3 feet, float height = 2f, float radius = 0.4f)
    {
        var go = world.CreateObject("Player");
        go.Tag = "Player";
        var cc = go.AddComponent<CharacterController>();
        cc.Height = height;
        cc.Radius = radius;
        cc.Center = new Vector3(0f, height * 0.5f, 0f);
        go.Transform.Position = feet + new Vector3(0f, cc.SkinWidth, 0f);
        return cc;
    }

    /// <summary>Height of the lowest point of a character body's capsule.</summary>
    public static float FeetOf(CharacterController cc) => cc.WorldBounds.Min.Y;
}
