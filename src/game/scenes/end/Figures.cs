/*
 * Assembles each figure from primitive meshes under one returned object, so a caller can move,
 * animate or hide it as a unit. The couple hang from an empty root at their feet, while the
 * teddy's body is itself the root.
 */
using FiveDays.Game.Scenes.Menu;

namespace FiveDays.Game.Scenes.End;

/// <summary>The old couple and the teddy, built from primitives for the endings.</summary>
public static class Figures
{
    public static GameObject OldWoman(World world, string name, Vector3 at, Transform? parent = null)
    {
        var root = world.CreateObject(name, parent);
        root.Transform.Position = at;
        // TeddyEnding finds this part by the name "Dress" and its idle clip starts from this same
        // scale, so change them together or the breathing fails or jumps.
        Props.Shape(world, "Dress", Mesh.Capsule, at + new Vector3(0f, 0.75f, 0f), new Vector3(0.55f, 0.75f, 0.45f), new Color(0.28f, 0.26f, 0.27f), parent: root.Transform);
        Props.Shape(world, "Head", Mesh.Sphere, at + new Vector3(0f, 1.62f, 0f), new Vector3(0.26f, 0.3f, 0.26f), new Color(0.72f, 0.62f, 0.55f), parent: root.Transform);
        Props.Shape(world, "Hair", Mesh.Sphere, at + new Vector3(0f, 1.72f, 0.04f), new Vector3(0.28f, 0.2f, 0.28f), new Color(0.82f, 0.82f, 0.8f), parent: root.Transform);
        return root;
    }

    public static GameObject OldMan(World world, string name, Vector3 at, Transform? parent = null)
    {
        var root = world.CreateObject(name, parent);
        // Set before the parts are attached, because moving the root afterwards would carry them
        // along and add the offset twice.
        root.Transform.Position = at;
        Props.Shape(world, "Body", Mesh.Capsule, at + new Vector3(0f, 0.85f, 0f), new Vector3(0.62f, 0.85f, 0.5f), new Color(0.25f, 0.18f, 0.12f), parent: root.Transform);
        Props.Shape(world, "Head", Mesh.Sphere, at + new Vector3(0f, 1.82f, 0f), new Vector3(0.28f, 0.32f, 0.28f), new Color(0.7f, 0.58f, 0.5f), parent: root.Transform);
        return root;
    }

    public static GameObject Teddy(World world, string name, Vector3 at, Transform? parent = null)
    {
        var brown = new Color(0.45f, 0.3f, 0.18f);
        // Here the given point is the body's centre, not the ground, and the root carries a scale
        // that its children inherit.
        var root = Props.Shape(world, name, Mesh.Sphere, at, new Vector3(0.3f, 0.34f, 0.26f), brown, parent: parent);
        Props.Shape(world, "TeddyHead", Mesh.Sphere, at + new Vector3(0f, 0.28f, 0f), new Vector3(0.22f, 0.22f, 0.22f), brown, parent: root.Transform);
        return root;
    }
}
