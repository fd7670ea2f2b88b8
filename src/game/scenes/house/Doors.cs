namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Hinged leaves, drawers and sliding cabin doors. The moving object carries the tag, the clips, the solid
/// collider and the volume, because the use ray and the enemies act on the object their ray hits; its frame
/// parent holds the rest pose, so every clip only turns (or slides) the leaf away from zero.
/// </summary>
public static class Doors
{
    public const float LeafWidth = 0.9f;
    public const float LeafHeight = 2.05f;

    private sealed record KindClips(string Open, string Close, string? Locked, float OpenSeconds, float CloseSeconds, string Rest);

    private static KindClips For(DoorKind kind) => kind switch
    {
        DoorKind.House => new("HouseDoorOpen", "HouseDoorClose", "HouseDoorLocked", 0.6f, 0.6f, Tags.InnerdoorClosed),
        DoorKind.Security => new("HouseDoorOpen", "HouseDoorClose", "HouseDoorLocked", 1f, 1f, Tags.InnerdoorLocked),
        // boarded shut from the attic side until the planks come down
        DoorKind.Attic => new("HouseDoorOpen", "HouseDoorClose", "HouseDoorLocked", 0.6f, 0.6f, Tags.VinddoorBlocked),
        DoorKind.Backyard => new("HouseDoorOpen", "HouseDoorClose", null, 0.6f, 0.6f, Tags.InnerdoorClosed),
        DoorKind.Cabinet => new("CabinetDoorOpen", "CabinetDoorClose", null, 0.5f, 0.5f, HouseTags.CabinetClosed),
        DoorKind.Fridge => new("WardrobeOpen", "WardrobeClose", null, 0.5f, 0.5f, HouseTags.FridgeClosed),
        DoorKind.Wardrobe => new("GarderobOpen", "GarderobClose", null, 0.3f, 0.2f, HouseTags.WardrobeClosed),
        DoorKind.Kitchen => new("KitchenDoorOpen", "KitchenDoorClose", null, 0.5f, 0.5f, HouseTags.KitchenClosed),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>A house door in a wall along X at <paramref name="z"/>; it swings toward +Z when <paramref name="toward"/> is 1.</summary>
    public static GameObject InWallX(HouseContext kit, GameObject parent, string name, DoorKind kind, float cx, float z, float y,
        int toward, Material? material = null) =>
        Hinged(kit, parent, name, kind, new Vector3(cx - LeafWidth / 2f, y, z), 0f, LeafWidth, LeafHeight, toward > 0 ? -95f : 95f,
            material ?? kit.Paint.Wood, true);

    /// <summary>A house door in a wall along Z at <paramref name="x"/>; it swings toward +X when <paramref name="toward"/> is 1.</summary>
    public static GameObject InWallZ(HouseContext kit, GameObject parent, string name, DoorKind kind, float x, float cz, float y,
        int toward, Material? material = null) =>
        Hinged(kit, parent, name, kind, new Vector3(x, y, cz - LeafWidth / 2f), -90f, LeafWidth, LeafHeight, toward > 0 ? 95f : -95f,
            material ?? kit.Paint.Wood, true);

    /// <summary>
    /// A leaf hinged at <paramref name="hinge"/> (its lower hinge corner) that runs along the frame's local +X for
    /// <paramref name="width"/>; <paramref name="openYaw"/> is how far the open clip turns it.
    /// </summary>
    public static GameObject Hinged(HouseContext kit, GameObject parent, string name, DoorKind kind, Vector3 hinge, float frameYaw,
        float width, float height, float openYaw, Material material, bool walkThrough = false, float thickness = 0.045f)
    {
        var clips = For(kind);
        var frame = kit.Group(name + "Frame", parent);
        frame.Transform.LocalPosition = hinge;
        frame.Transform.LocalEulerAngles = new Vector3(0f, frameYaw, 0f);

        var door = kit.World.CreateObject(name, frame.Transform);
        door.Tag = clips.Rest;
        door.Layer = GameLayers.Usable;
        var center = new Vector3(width / 2f, height / 2f, 0f);
        var solid = door.AddComponent<BoxCollider>();
        solid.Center = center;
        solid.Size = new Vector3(width, height, thickness + 0.01f);
        MarkNavIgnored(solid);
        if (walkThrough)
        {
            // the door's own volume: its script lets the player through while it moves, the enemies open it
            var volume = door.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Center = center;
            volume.Size = new Vector3(width, height, 1.4f);
            MarkNavIgnored(volume);
            var obstacle = kit.World.CreateObject("Innerdoor", door.Transform);
            var carve = obstacle.AddComponent<NavMeshObstacle>();
            carve.Center = center;
            carve.Size = new Vector3(width, height, 0.12f);
        }

        kit.Shape("Leaf", door, Mesh.Cube, center, new Vector3(width - 0.01f, height - 0.01f, thickness), material, isStatic: false);
        if (walkThrough)
        {
            kit.Shape("Panel", door, Mesh.Cube, new Vector3(width / 2f, height * 0.7f, 0f), new Vector3(width * 0.7f, height * 0.3f, thickness + 0.012f),
                kit.Paint.DarkWood, isStatic: false);
            kit.Shape("Panel", door, Mesh.Cube, new Vector3(width / 2f, height * 0.27f, 0f), new Vector3(width * 0.7f, height * 0.34f, thickness + 0.012f),
                kit.Paint.DarkWood, isStatic: false);
        }
        var knobY = walkThrough ? 1.0f : height / 2f;
        kit.Shape("Knob", door, Mesh.Sphere, new Vector3(width - 0.08f, knobY, thickness / 2f + 0.025f), new Vector3(0.05f), kit.Paint.Metal,
            isStatic: false);
        kit.Shape("Knob", door, Mesh.Sphere, new Vector3(width - 0.08f, knobY, -thickness / 2f - 0.025f), new Vector3(0.05f), kit.Paint.Metal,
            isStatic: false);

        var anim = door.AddComponent<FiveDays.Engine.Animation.Animation>();
        anim.AddClip(Turn(clips.Open, clips.OpenSeconds, 0f, openYaw));
        anim.AddClip(Turn(clips.Close, clips.CloseSeconds, openYaw, 0f));
        if (clips.Locked != null)
            anim.AddClip(Rattle(clips.Locked, openYaw));
        Register(kit.Plan, kind, door);
        kit.Plan.Objects[name] = door;
        return door;
    }

    /// <summary>A drawer front that slides out along its frame's +Z.</summary>
    public static GameObject Drawer(HouseContext kit, GameObject parent, string name, Vector3 center, float yaw, Vector3 size)
    {
        var frame = kit.Group(name + "Frame", parent);
        frame.Transform.LocalPosition = center;
        frame.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var drawer = kit.World.CreateObject(name, frame.Transform);
        drawer.Tag = HouseTags.DrawerClosed;
        drawer.Layer = GameLayers.Usable;
        var c = drawer.AddComponent<BoxCollider>();
        c.Size = size;
        MarkNavIgnored(c);
        kit.Shape("Front", drawer, Mesh.Cube, Vector3.Zero, size, kit.Paint.Wood, isStatic: false);
        kit.Shape("Knob", drawer, Mesh.Sphere, new Vector3(0f, 0f, size.Z / 2f + 0.02f), new Vector3(0.04f), kit.Paint.Metal, isStatic: false);
        var pulled = new Vector3(0f, 0f, MathF.Max(0.3f, size.Z * 0.8f));
        var anim = drawer.AddComponent<FiveDays.Engine.Animation.Animation>();
        anim.AddClip(new AnimationClip("drawerOpen", 0.5f).Position("", (0f, Vector3.Zero), (0.5f, pulled)));
        anim.AddClip(new AnimationClip("drawerClose", 0.5f).Position("", (0f, pulled), (0.5f, Vector3.Zero)));
        kit.Plan.Drawers.Add(drawer);
        kit.Plan.Objects[name] = drawer;
        return drawer;
    }

    /// <summary>A glass cabin door that slides along its frame's X by <paramref name="slide"/> metres.</summary>
    public static GameObject Sliding(HouseContext kit, GameObject parent, string name, bool left, Vector3 center, float yaw, Vector3 size, float slide)
    {
        var frame = kit.Group(name + "Frame", parent);
        frame.Transform.LocalPosition = center;
        frame.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var door = kit.World.CreateObject(name, frame.Transform);
        door.Tag = left ? HouseTags.CabinLClosed : HouseTags.CabinRClosed;
        door.Layer = GameLayers.Usable;
        var c = door.AddComponent<BoxCollider>();
        c.Size = size;
        MarkNavIgnored(c);
        var volume = door.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(size.X, size.Y, 1.0f);
        MarkNavIgnored(volume);
        kit.Shape("Glass", door, Mesh.Cube, Vector3.Zero, size, kit.Paint.Glass, isStatic: false);
        kit.Shape("Edge", door, Mesh.Cube, new Vector3(0f, size.Y / 2f - 0.02f, 0f), new Vector3(size.X, 0.04f, size.Z + 0.01f), kit.Paint.Metal, isStatic: false);
        var open = new Vector3(slide, 0f, 0f);
        var (openClip, closeClip) = left ? ("DCdoorLopen", "DCdoorLclose") : ("DCdoorRopen", "DCdoorRClose");
        var anim = door.AddComponent<FiveDays.Engine.Animation.Animation>();
        anim.AddClip(new AnimationClip(openClip, 1f).Position("", (0f, Vector3.Zero), (1f, open)));
        anim.AddClip(new AnimationClip(closeClip, 1f).Position("", (0f, open), (1f, Vector3.Zero)));
        kit.Plan.Objects[name] = door;
        return door;
    }

    /// <summary>
    /// A barred gate outside the tag-state families (cage, cell, sewer gate): hinged like a door, with the clips
    /// it is given, each a turn from one pose to another; <paramref name="openAtStart"/> leaves it swung open.
    /// </summary>
    public static GameObject Grille(HouseContext kit, GameObject parent, string name, Vector3 hinge, float frameYaw, float width, float height,
        float openYaw, string tag, bool openAtStart, params (string Clip, bool Opens, float Seconds)[] clips)
    {
        var frame = kit.Group(name + "Frame", parent);
        frame.Transform.LocalPosition = hinge;
        frame.Transform.LocalEulerAngles = new Vector3(0f, frameYaw, 0f);
        var gate = kit.World.CreateObject(name, frame.Transform);
        gate.Tag = tag;
        var c = gate.AddComponent<BoxCollider>();
        c.Center = new Vector3(width / 2f, height / 2f, 0f);
        c.Size = new Vector3(width, height, 0.06f);
        MarkNavIgnored(c);
        var bars = (int)(width / 0.15f);
        for (var i = 0; i <= bars; i++)
            kit.Shape("Bar", gate, Mesh.Cube, new Vector3(0.02f + i * (width - 0.04f) / bars, height / 2f, 0f), new Vector3(0.03f, height, 0.03f),
                kit.Paint.RustyMetal, isStatic: false);
        foreach (var y in new[] { 0.08f, height / 2f, height - 0.05f })
            kit.Shape("Rail", gate, Mesh.Cube, new Vector3(width / 2f, y, 0f), new Vector3(width, 0.05f, 0.04f), kit.Paint.RustyMetal, isStatic: false);
        var anim = gate.AddComponent<FiveDays.Engine.Animation.Animation>();
        foreach (var (clip, opens, seconds) in clips)
            anim.AddClip(opens ? Turn(clip, seconds, 0f, openYaw) : Turn(clip, seconds, openYaw, 0f));
        if (openAtStart)
            gate.Transform.LocalEulerAngles = new Vector3(0f, openYaw, 0f);
        kit.Plan.Objects[name] = gate;
        return gate;
    }

    private static AnimationClip Turn(string name, float seconds, float from, float to) =>
        new AnimationClip(name, seconds).Euler("", (0f, new Vector3(0f, from, 0f)), (seconds, new Vector3(0f, to, 0f)));

    /// <summary>A shake in the frame that never opens the leaf.</summary>
    private static AnimationClip Rattle(string name, float openYaw)
    {
        var s = MathF.Sign(openYaw) * 1.2f;
        return new AnimationClip(name, 0.5f).Euler("",
            (0f, Vector3.Zero), (0.1f, new Vector3(0f, s, 0f)), (0.2f, Vector3.Zero), (0.3f, new Vector3(0f, s, 0f)), (0.5f, Vector3.Zero));
    }

    private static void Register(HousePlan plan, DoorKind kind, GameObject door)
    {
        var list = kind switch
        {
            DoorKind.House => plan.HouseDoors,
            DoorKind.Cabinet => plan.CabinetDoors,
            DoorKind.Fridge => plan.FridgeDoors,
            DoorKind.Wardrobe => plan.WardrobeDoors,
            DoorKind.Kitchen => plan.KitchenDoors,
            DoorKind.Attic => plan.AtticDoors,
            _ => null,
        };
        list?.Add(door);
    }

    // the enemies open doors themselves, so the bake treats a doorway as free floor
    private static void MarkNavIgnored(Collider c) => c.NavIgnore = true;
}
