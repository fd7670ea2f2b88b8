/*
 * Puts up the fixed part of the end scene, with fog, sky, house, path and moon, and leaves the
 * signs of life to separate calls. EndSceneBuilder calls Build first, then LitWindows once for
 * each group that has someone at home, so the lights switch on and off with that group. The lit
 * panes are placed by the same numbers as the dark windows in Build, so the two must move
 * together.
 */
using FiveDays.Game.Scenes.Menu;

namespace FiveDays.Game.Scenes.End;

/// <summary>The house seen from the road at night, with the old car in the yard. Textures by name: "brick", "boards", "grass".</summary>
public static class EndHouse
{
    public static void Build(World world)
    {
        world.Render.FogEnabled = true;
        world.Render.FogColor = new Color(0.03f, 0.035f, 0.05f);
        world.Render.FogStart = 6f;
        world.Render.FogEnd = 40f;
        world.Render.Ambient = new Color(0.06f, 0.07f, 0.1f);
        world.Render.Sky = new Color(0.02f, 0.025f, 0.045f);

        Props.Box(world, "EndGround", new Vector3(0f, -0.05f, 0f), new Vector3(60f, 0.1f, 60f), new Color(0.16f, 0.2f, 0.12f), "grass");
        // The ground's top is at y 0 and the path's at 0.02, high enough to keep the two surfaces
        // from flickering through each other.
        Props.Box(world, "EndPath", new Vector3(0f, 0.01f, 5f), new Vector3(1.6f, 0.02f, 10f), new Color(0.3f, 0.28f, 0.25f));
        Props.Box(world, "EndHouseBody", new Vector3(0f, 2.5f, -4f), new Vector3(10f, 5f, 7f), new Color(0.42f, 0.3f, 0.26f), "brick");
        // A box 7.07 square turned by 45 degrees is 10 across its corners, the width of the house.
        // Centred on the top of the walls at y 5, its lower half is hidden in the body and its
        // ridge stands at 10.
        var roof = Props.Box(world, "EndHouseRoof", new Vector3(0f, 5f, -4f), new Vector3(7.07f, 7.07f, 6.9f), new Color(0.15f, 0.12f, 0.11f), "boards");
        roof.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Props.Box(world, "EndHouseDoor", new Vector3(0f, 1.1f, -0.48f), new Vector3(1.2f, 2.2f, 0.1f), new Color(0.22f, 0.14f, 0.1f), "boards");
        Props.Box(world, "EndPorch", new Vector3(0f, 0.1f, 0.4f), new Vector3(4f, 0.2f, 1.8f), new Color(0.28f, 0.2f, 0.14f), "boards");
        foreach (var x in new[] { -3.2f, 3.2f })
            Props.Box(world, "EndHouseWindow", new Vector3(x, 3.2f, -0.46f), new Vector3(1.3f, 1.4f, 0.06f), new Color(0.05f, 0.05f, 0.06f));

        var moon = Props.Lamp(world, "EndMoon", new Vector3(10f, 20f, 15f), new Color(0.55f, 0.62f, 0.85f), 0.5f, 100f, LightKind.Directional);
        moon.Transform.LookAt(new Vector3(0f, 0f, -4f));
    }

    /// <summary>Warm light behind a window and on the porch: someone is at home.</summary>
    public static void LitWindows(World world, Transform parent)
    {
        // Each pane's front is at z -0.41, just ahead of the dark window's -0.43, and it is 0.1
        // smaller both ways, which leaves a thin dark rim.
        foreach (var x in new[] { -3.2f, 3.2f })
            Props.Glow(world, "LitWindow", Mesh.Cube, new Vector3(x, 3.2f, -0.44f), new Vector3(1.2f, 1.3f, 0.06f), new Color(0.9f, 0.6f, 0.3f), parent);
        Props.Lamp(world, "PorchLight", new Vector3(0f, 2.6f, 0.6f), new Color(1f, 0.65f, 0.35f), 0.9f, 8f, parent: parent);
    }

    public static GameObject OldCar(World world, Transform? parent = null)
    {
        var car = world.CreateObject("OldCar", parent);
        var body = new Color(0.25f, 0.3f, 0.28f);
        Props.Box(world, "CarBody", new Vector3(6.5f, 0.7f, 1.5f), new Vector3(2f, 0.8f, 4.2f), body, parent: car.Transform);
        Props.Box(world, "CarTop", new Vector3(6.5f, 1.35f, 1.3f), new Vector3(1.8f, 0.6f, 2.2f), body, parent: car.Transform);
        foreach (var (x, z) in new[] { (5.5f, 0f), (7.5f, 0f), (5.5f, 3f), (7.5f, 3f) })
        {
            // The quarter turn about Z lays the cylinder's axis across the car; with a height of
            // 0.35, half the 0.7 diameter, the wheel rests on the ground.
            var wheel = Props.Shape(world, "CarWheel", Mesh.Cylinder, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.2f, 0.7f), new Color(0.05f, 0.05f, 0.05f), parent: car.Transform);
            wheel.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        }
        return car;
    }
}
