/*
 * Builds the menu's backdrop in one pass: camera, fog and ambient light first, then the walls, the
 * furniture and two lamps, as named objects in the given world. Nothing is returned, so other code
 * reaches a piece by its name; MenuSettings.Build finds the back wall that way to switch its
 * wallpaper, which means this has to run first on the same world. Positions are centres and box
 * sizes are full extents, so a box resting on a surface sits half its height above it.
 */
namespace FiveDays.Game.Scenes.Menu;

/// <summary>
/// The dim bedroom behind the menu: the bed the player wakes in, a bedside lamp, moonlight through the window.
/// Textures by name: "boards", "wallpaper", "plaster"; in nightmare mode the wallpaper is "wallpaper-nightmare".
/// </summary>
public static class MenuRoom
{
    public const string WallName = "MenuRoomBackWall";

    public static void Build(World world)
    {
        Props.ViewCamera(world, "Main Camera", new Vector3(0.6f, 1.55f, 3.6f), new Vector3(-0.6f, 0.9f, -2.5f));

        // The camera stands at z 3.6 and the back wall's face is at -2.95, about 6.5 units
        // straight ahead. That lies between the fog's start and end, so the wall is dimmed but not
        // swallowed; moving the camera or these limits shifts that balance.
        world.Render.FogEnabled = true;
        world.Render.FogColor = new Color(0.02f, 0.02f, 0.03f);
        world.Render.FogStart = 2f;
        world.Render.FogEnd = 11f;
        world.Render.Ambient = new Color(0.05f, 0.045f, 0.05f);
        world.Render.Sky = new Color(0.01f, 0.01f, 0.015f);

        var wood = new Color(0.32f, 0.22f, 0.15f);
        var paper = new Color(0.42f, 0.38f, 0.3f);
        // A centre of -0.05 with a thickness of 0.1 puts the floor's top at exactly y 0. The
        // ceiling's underside lands at 3 the same way, so walls 3 high fit between them.
        Props.Box(world, "MenuRoomFloor", new Vector3(0f, -0.05f, 0f), new Vector3(8f, 0.1f, 8f), wood, "boards");
        Props.Box(world, "MenuRoomCeiling", new Vector3(0f, 3.05f, 0f), new Vector3(8f, 0.1f, 8f), new Color(0.3f, 0.28f, 0.26f), "plaster");
        var wall = Props.Box(world, WallName, new Vector3(0f, 1.5f, -3f), new Vector3(8f, 3f, 0.1f), paper, "wallpaper");
        var look = wall.AddComponent<changeTextureNightmareMenu>();
        look.normalTexture = new Texture("wallpaper");
        look.nightmareTexture = new Texture("wallpaper-nightmare");
        wall.AddComponent<ChangeToNightmareColorMenu>();
        // Both components hold the same two Texture objects, so a new wallpaper only has to be set
        // on the first one above.
        wall.Required<ChangeToNightmareColorMenu>().normalTexture = look.normalTexture;
        wall.Required<ChangeToNightmareColorMenu>().nightmareTexture = look.nightmareTexture;
        Props.Box(world, "MenuRoomLeftWall", new Vector3(-3.5f, 1.5f, 0f), new Vector3(0.1f, 3f, 8f), paper, "wallpaper");
        Props.Box(world, "MenuRoomRightWall", new Vector3(3.5f, 1.5f, 0f), new Vector3(0.1f, 3f, 8f), paper, "wallpaper");

        // the bed, its iron frame and a thrown-back blanket
        Props.Box(world, "MenuBed", new Vector3(-1.4f, 0.35f, -1.9f), new Vector3(1.3f, 0.3f, 2.1f), new Color(0.5f, 0.47f, 0.42f));
        // The mattress top is 0.35 + 0.15 = 0.5, and the blanket's underside is 0.53 - 0.03 = 0.5.
        // The blanket is 0.02 wider than the bed so that their sides don't share a plane and
        // flicker.
        Props.Box(world, "MenuBedBlanket", new Vector3(-1.4f, 0.53f, -1.5f), new Vector3(1.32f, 0.06f, 1.2f), new Color(0.35f, 0.12f, 0.1f));
        Props.Box(world, "MenuBedPillow", new Vector3(-1.4f, 0.56f, -2.65f), new Vector3(0.9f, 0.12f, 0.4f), new Color(0.7f, 0.68f, 0.62f));
        Props.Box(world, "MenuBedHead", new Vector3(-1.4f, 0.8f, -2.95f), new Vector3(1.4f, 1.1f, 0.06f), new Color(0.15f, 0.14f, 0.14f));

        // bedside table with a lamp
        Props.Box(world, "MenuTable", new Vector3(0.2f, 0.3f, -2.5f), new Vector3(0.6f, 0.6f, 0.5f), wood, "boards");
        Props.Shape(world, "MenuLampFoot", Mesh.Cylinder, new Vector3(0.2f, 0.75f, -2.5f), new Vector3(0.12f, 0.3f, 0.12f), new Color(0.2f, 0.18f, 0.15f));
        Props.Glow(world, "MenuLampShade", Mesh.Cone, new Vector3(0.2f, 1.02f, -2.5f), new Vector3(0.35f, 0.25f, 0.35f), new Color(0.9f, 0.55f, 0.25f));
        Props.Lamp(world, "MenuLampLight", new Vector3(0.2f, 1.1f, -2.3f), new Color(1f, 0.62f, 0.32f), 1.1f, 5f);

        // a window of night, and its cold light across the floor
        Props.Glow(world, "MenuWindow", Mesh.Quad, new Vector3(1.9f, 1.7f, -2.94f), new Vector3(1.1f, 1.3f, 1f), new Color(0.12f, 0.16f, 0.28f));
        // Depth order matters here: the wall's face is at -2.95, the glowing pane at -2.94 and the
        // front of both bars at -2.91. Pushing the pane back by more than 0.01 would hide it in
        // the wall.
        Props.Box(world, "MenuWindowCross", new Vector3(1.9f, 1.7f, -2.93f), new Vector3(0.06f, 1.3f, 0.04f), new Color(0.1f, 0.08f, 0.06f));
        Props.Box(world, "MenuWindowBar", new Vector3(1.9f, 1.7f, -2.93f), new Vector3(1.1f, 0.06f, 0.04f), new Color(0.1f, 0.08f, 0.06f));
        var moon = Props.Lamp(world, "MenuMoonlight", new Vector3(1.9f, 2f, -2.2f), new Color(0.45f, 0.55f, 0.9f), 0.6f, 6f, LightKind.Spot);
        moon.SpotAngle = 60f;
        // The aim is worked out from the lamp's position at this moment, down and into the room,
        // so it has to come after the lamp is placed.
        moon.Transform.LookAt(new Vector3(0.5f, 0f, 0f));

        // a chair turned toward the bed, as if someone sat watching
        Props.Box(world, "MenuChairSeat", new Vector3(1.6f, 0.45f, -0.6f), new Vector3(0.5f, 0.06f, 0.5f), wood, "boards");
        Props.Box(world, "MenuChairBack", new Vector3(1.83f, 0.8f, -0.6f), new Vector3(0.05f, 0.7f, 0.5f), wood, "boards");
        // The legs reach from 0 to 0.42, where the seat's underside is (0.45 - 0.03), and stand
        // just inside its edges.
        foreach (var (x, z) in new[] { (1.38f, -0.82f), (1.82f, -0.82f), (1.38f, -0.38f), (1.82f, -0.38f) })
            Props.Box(world, "MenuChairLeg", new Vector3(x, 0.21f, z), new Vector3(0.05f, 0.42f, 0.05f), wood);
    }
}
