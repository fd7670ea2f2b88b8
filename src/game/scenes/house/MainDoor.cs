using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The front door and everything that keeps it shut, seen from the hall: two boards nailed across, a chain
/// with its padlock, a live power cable, and a barred cage door inside it with the socket for its hand wheel.
/// The handle is missing; its socket is where the escape ends.
/// </summary>
public static class MainDoor
{
    public static void Build(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        const float z = South - 0.02f;
        var door = kit.Solid("MainDoor", g, new Vector3(0f, Ground + 1.1f, z), new Vector3(1.08f, 2.18f, 0.08f), p.DarkWood, HouseTags.Walls);
        kit.Plan.Objects["MainDoor"] = door;
        kit.Point("MainDoor", new Vector3(0f, Ground, South - 0.6f));

        // in front of the leaf, toward the hall
        Usable(kit, g, "MainDoorBoard1", "planka", new Vector3(0f, Ground + 1.55f, z - 0.09f), new Vector3(1.4f, 0.16f, 0.04f), p.Wood, 8f);
        Usable(kit, g, "MainDoorBoard2", "planka", new Vector3(0f, Ground + 0.75f, z - 0.09f), new Vector3(1.4f, 0.16f, 0.04f), p.Wood, -11f);
        var chain = kit.Shape("ChainMainDoor", g, Mesh.Cube, new Vector3(0.25f, Ground + 1.1f, z - 0.12f), new Vector3(0.6f, 0.04f, 0.02f), p.Metal,
            isStatic: false);
        kit.Plan.Objects["ChainMainDoor"] = chain;
        Usable(kit, g, "MainDoorPadlock", "padlock", new Vector3(0.45f, Ground + 1.02f, z - 0.13f), new Vector3(0.08f, 0.1f, 0.04f), p.Metal, 0f);
        // the power cable runs from a box on the wall across the leaf
        kit.Solid("ElectricityBox", g, new Vector3(0.95f, Ground + 1.4f, z - 0.15f), new Vector3(0.3f, 0.4f, 0.14f), p.Metal, HouseTags.Walls);
        Usable(kit, g, "MainDoorCable", "kabel", new Vector3(0.4f, Ground + 1.3f, z - 0.14f), new Vector3(1.0f, 0.03f, 0.03f), p.Black, 0f);
        kit.Point("MainDoorBoards", new Vector3(0f, Ground + 1.2f, z - 0.1f));
        kit.Point("MainDoorPadlock", new Vector3(0.45f, Ground + 1.02f, z - 0.13f));
        kit.Point("MainDoorCable", new Vector3(0.4f, Ground + 1.3f, z - 0.14f));
        kit.Point("ElectricityBox", new Vector3(0.95f, Ground + 1.4f, z - 0.15f));

        // the cage door stands just inside; it swings into the hall once the wheel has turned it free
        var cageFrame = kit.Group("BurDoorFrame", g);
        cageFrame.Transform.LocalPosition = new Vector3(-0.65f, Ground, z - 0.45f);
        var cage = kit.World.CreateObject("BurDoor", cageFrame.Transform);
        var cc = cage.AddComponent<BoxCollider>();
        cc.Center = new Vector3(0.65f, 1.1f, 0f);
        cc.Size = new Vector3(1.3f, 2.2f, 0.06f);
        for (var i = 0; i <= 8; i++)
            kit.Shape("Bar", cage, Mesh.Cube, new Vector3(0.02f + i * 0.157f, 1.1f, 0f), new Vector3(0.03f, 2.2f, 0.03f), p.RustyMetal, isStatic: false);
        foreach (var y in new[] { 0.1f, 1.1f, 2.15f })
            kit.Shape("Rail", cage, Mesh.Cube, new Vector3(0.65f, y, 0f), new Vector3(1.3f, 0.05f, 0.04f), p.RustyMetal, isStatic: false);
        cage.AddComponent<FiveDays.Engine.Animation.Animation>()
            .AddClip(new AnimationClip("BurDoorOpen", 2f).Euler("", (0f, Vector3.Zero), (2f, new Vector3(0f, -100f, 0f))));
        kit.Plan.Objects["BurDoor"] = cage;
        kit.Solid("BurDoorPost", g, new Vector3(-0.7f, Ground + 1.1f, z - 0.45f), new Vector3(0.08f, 2.2f, 0.08f), p.RustyMetal, HouseTags.Walls);
        kit.Solid("BurDoorPost", g, new Vector3(0.7f, Ground + 1.1f, z - 0.45f), new Vector3(0.08f, 2.2f, 0.08f), p.RustyMetal, HouseTags.Walls);
        Usable(kit, g, "HandWheelPlace", "handwheelplace", new Vector3(0.55f, Ground + 1.1f, z - 0.5f), new Vector3(0.12f, 0.12f, 0.06f), p.Metal, 0f);
        kit.Point("MainDoorCage", new Vector3(0f, Ground, z - 0.45f));
        kit.Point("MainDoorWheel", new Vector3(0.55f, Ground + 1.1f, z - 0.5f));
        // the handle socket on the leaf, reachable once the cage stands open
        Usable(kit, g, "DoorHandlePlace", "doorhandleplace", new Vector3(0.42f, Ground + 1.0f, z - 0.06f), new Vector3(0.08f, 0.08f, 0.04f), p.Metal, 0f);
        kit.Point("MainDoorHandle", new Vector3(0.42f, Ground + 1.0f, z - 0.06f));
        kit.Point("ExtraLockHard", new Vector3(-0.45f, Ground + 1.3f, z - 0.12f));
        kit.Point("ExtraLockExtreme", new Vector3(-0.45f, Ground + 0.7f, z - 0.12f));

        // the porch light outside only shows through the door's cracks; inside the hall lamp does the work
        kit.Lamp("LampPorch", g, new Vector3(0f, Ground + 2.35f, South + 1.2f), 5f, 0.5f);
    }

    /// <summary>A use target of the pick-up ray: tagged, on the usable layer, held still until its use drops it.</summary>
    private static GameObject Usable(HouseContext kit, GameObject g, string name, string tag, Vector3 center, Vector3 size, Material material, float roll)
    {
        var go = kit.Shape(name, g, Mesh.Cube, center, size, material, new Vector3(0f, 0f, roll), isStatic: false);
        go.Tag = tag;
        go.Layer = GameLayers.Usable;
        go.AddComponent<BoxCollider>();
        go.AddComponent<Rigidbody>().IsKinematic = true;
        kit.Plan.Objects[name] = go;
        return go;
    }
}
