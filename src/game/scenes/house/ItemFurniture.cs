using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The house's locked and hidden places that items open: a safe in the old couple's bedroom, a weapon locker in the
/// garage, a nailed crate in the cellar, a chained chest in the attic, a bookshelf that swings aside when its diary
/// is pulled, the picture frame that frees the attic's inner door, the barred door of the trap-door room with the
/// fuse holder inside, and the helicopter on its pad with its broken rotor and its filler.
/// Every container is built hollow, from its walls, so what lies inside can be seen once it is open.
/// </summary>
public static class ItemFurniture
{
    public const string SafeInside = "SafeInside";
    public const string LockerInside = "LockerInside";
    public const string CrateInside = "CrateInside";
    public const string BookshelfNook = "BookshelfNook";
    public const string BarredDoorTag = "doorbarred";

    public static IReadOnlyDictionary<string, Vector3> Build(HouseContext kit, GameObject g, HousePlan plan, PickUp ray, Palette paint, ItemSounds sounds)
    {
        var inside = new Dictionary<string, Vector3>
        {
            [SafeInside] = Safe(kit, g),
            [LockerInside] = WeaponLocker(kit, g, ray, paint),
            [CrateInside] = Crate(kit, g),
            [BookshelfNook] = Bookshelf(kit, g, ray, sounds),
        };
        Chest(kit, g, ray, sounds);
        PictureFrame(kit, g, plan, ray, paint);
        TrapRoom(kit, g, plan, ray, paint, sounds);
        Helicopter(kit, g, plan, ray);
        ray.doorVindBom = plan.Object("DoorVind");
        // the attic stair is walkable beyond the bar across its door, once the bar is lifted
        plan.Object("VindDoorBom").Required<BoxCollider>().NavIgnore = true;
        return inside;
    }

    /// <summary>A hollow box: bottom, top, back and sides as solids round an open front.</summary>
    private static GameObject Hollow(HouseContext kit, GameObject g, string name, Vector3 foot, float yaw, Vector3 size, Material material, float wall = 0.03f)
    {
        var box = Furniture.Piece(kit, g, name, foot, yaw);
        var (w, h, d) = (size.X, size.Y, size.Z);
        kit.Solid("Bottom", box, new Vector3(0f, wall / 2f, 0f), new Vector3(w, wall, d), material, HouseTags.Walls);
        kit.Solid("Top", box, new Vector3(0f, h - wall / 2f, 0f), new Vector3(w, wall, d), material, HouseTags.Walls);
        kit.Solid("Back", box, new Vector3(0f, h / 2f, -d / 2f + wall / 2f), new Vector3(w, h, wall), material, HouseTags.Walls);
        kit.Solid("SideL", box, new Vector3(-w / 2f + wall / 2f, h / 2f, 0f), new Vector3(wall, h, d), material, HouseTags.Walls);
        kit.Solid("SideR", box, new Vector3(w / 2f - wall / 2f, h / 2f, 0f), new Vector3(wall, h, d), material, HouseTags.Walls);
        return box;
    }

    /// <summary>A front leaf of a hollow box, hinged at its left edge, that its clip swings open.</summary>
    private static GameObject Leaf(HouseContext kit, GameObject box, string name, string tag, string clip, Vector3 size, float openYaw, Material material)
    {
        var hinge = kit.Group(name + "Hinge", box);
        hinge.Transform.LocalPosition = new Vector3(-size.X / 2f, 0f, size.Z / 2f + 0.015f);
        var leaf = kit.World.CreateObject(name, hinge.Transform);
        leaf.Tag = tag;
        leaf.Layer = GameLayers.Usable;
        var c = leaf.AddComponent<BoxCollider>();
        c.Center = new Vector3(size.X / 2f, size.Y / 2f, 0f);
        c.Size = new Vector3(size.X, size.Y, 0.03f);
        kit.Shape("Plate", leaf, Mesh.Cube, new Vector3(size.X / 2f, size.Y / 2f, 0f), new Vector3(size.X - 0.01f, size.Y - 0.01f, 0.025f), material,
            isStatic: false);
        leaf.AddComponent<Animation>().AddClip(new AnimationClip(clip, 1f).Euler("", (0f, Vector3.Zero), (1f, new Vector3(0f, openYaw, 0f))));
        return leaf;
    }

    private static Vector3 Safe(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var size = new Vector3(0.6f, 0.62f, 0.55f);
        var safe = Hollow(kit, g, "Safe", new Vector3(West + 0.42f, Upper, -3.5f), 90f, size, p.Metal, 0.05f);
        var door = Leaf(kit, safe, "SafeDoor", "safedoor", "SafeDoorOpen", size, -105f, new Material(new Color(0.2f, 0.22f, 0.2f), new Texture("metal")) { Metallic = 0.8f });
        kit.Shape("Dial", door, Mesh.Cylinder, new Vector3(0.42f, 0.36f, 0.03f), new Vector3(0.1f, 0.02f, 0.1f), p.Metal, new Vector3(90f, 0f, 0f), false);
        return safe.Transform.TransformPoint(new Vector3(0f, 0.05f, 0f));
    }

    /// <summary>The gun locker in the garage: the shells the difficulty allows lie on its upper shelf.</summary>
    private static Vector3 WeaponLocker(HouseContext kit, GameObject g, PickUp ray, Palette paint)
    {
        var p = kit.Paint;
        var size = new Vector3(1.15f, 1.8f, 0.5f);
        // against the inner face of the garage's north wall
        var locker = Hollow(kit, g, "WeaponLocker", new Vector3(13.55f, Ground, Garage.Z0 + 0.15f + size.Z / 2f + 0.02f), 0f, size,
            new Material(new Color(0.25f, 0.3f, 0.25f), new Texture("metal")) { Metallic = 0.6f });
        kit.Solid("Shelf", locker, new Vector3(0f, 1.2f, 0f), new Vector3(size.X - 0.06f, 0.03f, size.Z - 0.04f), p.Metal, HouseTags.Walls);
        Leaf(kit, locker, "WeaponLockerDoor", "weaponlockerdoor", "WeaponLockerDoorOpen", size, -110f,
            new Material(new Color(0.22f, 0.27f, 0.22f), new Texture("metal")) { Metallic = 0.6f });
        var shells = new GameObject[5];
        for (var k = 0; k < 5; k++)
        {
            var shell = kit.World.CreateObject($"ExtraAmmo{k + 1}", locker.Transform);
            ItemLooks.Dress(shell, "ammo", lying: true, paint);
            shell.Transform.LocalPosition = new Vector3(-0.4f + k * 0.2f, 1.26f, 0.02f);
            shell.SetActive(false);
            shells[k] = shell;
        }
        (ray.extraAmmo1, ray.extraAmmo2, ray.extraAmmo3, ray.extraAmmo4, ray.extraAmmo5) = (shells[0], shells[1], shells[2], shells[3], shells[4]);
        return locker.Transform.TransformPoint(new Vector3(0f, 0.03f, 0.02f));
    }

    /// <summary>A crate in the cellar whose lid is nailed shut: the crowbar breaks it open.</summary>
    private static Vector3 Crate(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var size = new Vector3(0.8f, 0.5f, 0.6f);
        var crate = Furniture.Piece(kit, g, "Crate", new Vector3(-4.5f, Cellar, -2.45f), 0f);
        kit.Solid("Bottom", crate, new Vector3(0f, 0.02f, 0f), new Vector3(size.X, 0.04f, size.Z), p.DarkWood, HouseTags.Walls);
        kit.Solid("Front", crate, new Vector3(0f, size.Y / 2f, size.Z / 2f - 0.02f), new Vector3(size.X, size.Y, 0.04f), p.Wood, HouseTags.Walls);
        kit.Solid("Back", crate, new Vector3(0f, size.Y / 2f, -size.Z / 2f + 0.02f), new Vector3(size.X, size.Y, 0.04f), p.Wood, HouseTags.Walls);
        kit.Solid("SideL", crate, new Vector3(-size.X / 2f + 0.02f, size.Y / 2f, 0f), new Vector3(0.04f, size.Y, size.Z), p.Wood, HouseTags.Walls);
        kit.Solid("SideR", crate, new Vector3(size.X / 2f - 0.02f, size.Y / 2f, 0f), new Vector3(0.04f, size.Y, size.Z), p.Wood, HouseTags.Walls);
        var hinge = kit.Group("WoodLockHinge", crate);
        hinge.Transform.LocalPosition = new Vector3(0f, size.Y, -size.Z / 2f);
        var lid = kit.World.CreateObject("WoodLock", hinge.Transform);
        lid.Tag = "woodlock";
        lid.Layer = GameLayers.Usable;
        var c = lid.AddComponent<BoxCollider>();
        c.Center = new Vector3(0f, 0.02f, size.Z / 2f);
        c.Size = new Vector3(size.X, 0.04f, size.Z);
        kit.Shape("Boards", lid, Mesh.Cube, new Vector3(0f, 0.02f, size.Z / 2f), new Vector3(size.X, 0.04f, size.Z), p.Wood, isStatic: false);
        kit.Shape("Latch", lid, Mesh.Cube, new Vector3(0f, -0.04f, size.Z + 0.01f), new Vector3(0.12f, 0.1f, 0.02f), p.RustyMetal, isStatic: false);
        lid.AddComponent<Animation>().AddClip(new AnimationClip("openWoodlock", 0.6f).Euler("", (0f, Vector3.Zero), (0.6f, new Vector3(-105f, 0f, 0f))));
        return crate.Transform.TransformPoint(new Vector3(0f, 0.04f, 0f));
    }

    /// <summary>A chest under the attic roof bound with two chains; when both are cut its lock drops and what it held gets out.</summary>
    private static void Chest(HouseContext kit, GameObject g, PickUp ray, ItemSounds sounds)
    {
        var p = kit.Paint;
        var chest = Furniture.Piece(kit, g, "ChestVind", new Vector3(3.8f, Attic, 4.9f), 180f);
        kit.Solid("Body", chest, new Vector3(0f, 0.3f, 0f), new Vector3(1.1f, 0.6f, 0.55f), p.DarkWood, HouseTags.Walls);
        for (var i = 0; i < 2; i++)
        {
            var chain = kit.Shape($"ChainVind{i + 1}", chest, Mesh.Cube, new Vector3(i == 0 ? -0.3f : 0.3f, 0.3f, 0.29f), new Vector3(0.05f, 0.62f, 0.03f),
                p.Metal, isStatic: false);
            chain.Tag = "chain";
            chain.Layer = GameLayers.Usable;
            chain.AddComponent<BoxCollider>();
            var rest = chain.Transform.LocalPosition;
            chain.AddComponent<Animation>().AddClip(new AnimationClip("CutChain", 0.4f)
                .Position("", (0f, rest), (0.4f, new Vector3(rest.X, 0.05f, rest.Z + 0.1f)))
                .Scale("", (0f, chain.Transform.LocalScale), (0.4f, new Vector3(0.05f, 0.1f, 0.03f))));
        }
        var padlock = kit.Shape("BoxLockVind", chest, Mesh.Cube, new Vector3(0f, 0.45f, 0.31f), new Vector3(0.1f, 0.12f, 0.05f), p.RustyMetal, isStatic: false);
        padlock.AddComponent<BoxCollider>();
        padlock.AddComponent<Rigidbody>().IsKinematic = true;
        ray.boxLockVind = padlock;
        ray.PushboxLockVind = ItemTargets.SoundObject(kit, g, "PushboxLockVind", chest.Transform.Position, sounds.Heavy, loop: false);
        // what the chest held: the additional pursuer's place, empty in this house
        var held = kit.Group("NOS", chest);
        held.SetActive(false);
        ray.NOS = held;
    }

    /// <summary>
    /// The bookshelf on the TV room's north wall: pulling the diary on it swings it aside on its east end and shows
    /// the gap behind it.
    /// </summary>
    private static Vector3 Bookshelf(HouseContext kit, GameObject g, PickUp ray, ItemSounds sounds)
    {
        var p = kit.Paint;
        const float width = 1.1f;
        const float depth = 0.35f;
        // the shelf stands out from the wall by a gap an item fits in
        const float wallFace = 1.08f;
        var hinge = Furniture.Piece(kit, g, "BokhyllaHinge", new Vector3(-2.7f, Ground, wallFace + 0.47f), 0f);
        var shelf = kit.World.CreateObject("Bokhylla", hinge.Transform);
        shelf.Tag = HouseTags.Walls;
        var c = shelf.AddComponent<BoxCollider>();
        c.Center = new Vector3(-width / 2f, 1f, depth / 2f);
        c.Size = new Vector3(width, 2f, depth);
        kit.Shape("Case", shelf, Mesh.Cube, new Vector3(-width / 2f, 1f, depth / 2f), new Vector3(width, 2f, depth), p.DarkWood, isStatic: false);
        for (var k = 0; k < 4; k++)
            for (var b = 0; b < 6; b++)
                kit.Shape("Book", shelf, Mesh.Cube, new Vector3(-0.12f - b * 0.16f, 0.35f + k * 0.45f, depth + 0.005f),
                    new Vector3(0.1f, 0.3f, 0.01f), b % 2 == 0 ? p.RedFabric : p.Fabric, isStatic: false);
        shelf.AddComponent<Animation>().AddClip(new AnimationClip("BokhyllaMove", 2.5f).Euler("", (0f, Vector3.Zero), (2.5f, new Vector3(0f, 80f, 0f))));
        var diary = kit.Shape("Diary", shelf, Mesh.Cube, new Vector3(-0.55f, 1.25f, depth + 0.03f), new Vector3(0.16f, 0.24f, 0.05f),
            new Material(new Color(0.35f, 0.18f, 0.08f)), isStatic: false);
        diary.Tag = "diary";
        diary.Layer = GameLayers.Usable;
        diary.AddComponent<BoxCollider>();
        var rest = diary.Transform.LocalPosition;
        diary.AddComponent<Animation>().AddClip(new AnimationClip("diaryMove", 0.5f)
            .Euler("", (0f, Vector3.Zero), (0.5f, new Vector3(-25f, 0f, 0f)))
            .Position("", (0f, rest), (0.5f, rest + new Vector3(0f, 0f, 0.04f))));
        ray.Bokhylla = shelf;
        ray.BokhyllaSound = ItemTargets.SoundObject(kit, g, "BokhyllaSound", hinge.Transform.Position, sounds.Heavy, loop: true);
        // the gap between the shelf and the wall behind it
        return new Vector3(-2.7f - width / 2f, Ground, wallFace + 0.23f);
    }

    /// <summary>
    /// The empty frame by the attic's inner door: three picture pieces complete it, and the picture's lock lets the
    /// door go, which is then an ordinary door.
    /// </summary>
    private static void PictureFrame(HouseContext kit, GameObject g, HousePlan plan, PickUp ray, Palette paint)
    {
        var p = kit.Paint;
        var frame = Furniture.Piece(kit, g, "PictureHolder", new Vector3(0.07f, Attic + 1.45f, 1.3f), 90f);
        frame.Tag = "pictureholder";
        frame.Layer = GameLayers.Usable;
        frame.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.34f, 0.04f);
        kit.Shape("Frame", frame, Mesh.Cube, Vector3.Zero, new Vector3(0.8f, 0.34f, 0.03f), p.DarkWood, isStatic: false);
        var pieces = new GameObject[3];
        for (var k = 0; k < 3; k++)
        {
            var piece = ItemLooks.Model(kit.World, $"tavlabit{k + 1}", $"Tavelbit{k + 1}InPlace", frame.Transform, paint);
            piece.Transform.LocalPosition = new Vector3(-0.25f + k * 0.25f, 0f, 0.025f);
            piece.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            piece.SetActive(false);
            pieces[k] = piece;
        }
        (ray.tavelbit1InPlace, ray.tavelbit2InPlace, ray.tavelbit3InPlace) = (pieces[0], pieces[1], pieces[2]);
        var door = plan.Object("DoorVindInner");
        ray.tavelbitdoor = door;
        var lockBox = kit.Shape("TavelbitDoorLock", g, Mesh.Cube, door.Parent().Transform.Position + new Vector3(0.07f, 1.1f, 0.85f), new Vector3(0.05f, 0.14f, 0.08f),
            p.RustyMetal, isStatic: false);
        var rest = lockBox.Transform.LocalPosition;
        lockBox.AddComponent<Animation>().AddClip(new AnimationClip("tavelLockOpen", 0.6f)
            .Position("", (0f, rest), (0.6f, new Vector3(rest.X + 0.05f, Attic + 0.03f, rest.Z))));
        ray.tavelbitdoorLock = lockBox;
    }

    /// <summary>
    /// The trap-door room's door, barred from the corridor (lift the bar and it is an ordinary door), with the trap
    /// door's fuse holder and its lamp inside.
    /// </summary>
    private static void TrapRoom(HouseContext kit, GameObject g, HousePlan plan, PickUp ray, Palette paint, ItemSounds sounds)
    {
        var p = kit.Paint;
        var cx = (GroundFloor.CellarStairX1 + 1.5f) / 2f;
        var door = Doors.InWallX(kit, g, "DoorTrapRoom", DoorKind.House, cx, 3f, Cellar, +1, p.DarkWood);
        // barred, not shut: the day reset's list of house doors leaves it out
        kit.Plan.HouseDoors.Remove(door);
        HouseDoors.Furnish(door);
        door.Tag = BarredDoorTag;
        // the bar turns up on its left end, clear of the leaf, when it is lifted
        var bar = kit.World.CreateObject("LitenBom", g.Transform);
        bar.Transform.Position = new Vector3(cx - 0.6f, Cellar + 1.1f, 2.9f);
        kit.Shape("Bar", bar, Mesh.Cube, new Vector3(0.6f, 0f, 0f), new Vector3(1.2f, 0.09f, 0.06f), p.RustyMetal, isStatic: false);
        bar.Tag = "litenbom";
        bar.Layer = GameLayers.Usable;
        var bc = bar.AddComponent<BoxCollider>();
        bc.Center = new Vector3(0.6f, 0f, 0f);
        bc.Size = new Vector3(1.2f, 0.09f, 0.06f);
        // the floor under a bar is walkable once it is lifted; while it is down, the carve below keeps paths out
        bc.NavIgnore = true;
        bar.AddComponent<Animation>().AddClip(new AnimationClip("litenBomOpen", 0.8f).Euler("", (0f, Vector3.Zero), (0.8f, new Vector3(0f, 0f, 85f))));
        // while barred, nobody's path runs through it
        var block = kit.World.CreateObject("TrapRoomCarve", g.Transform);
        block.Transform.Position = new Vector3(cx, Cellar, 3f);
        var carve = block.AddComponent<NavMeshObstacle>();
        carve.Center = new Vector3(0f, 1f, 0f);
        carve.Size = new Vector3(1f, 2f, 0.3f);
        carve.Carving = true;
        carve.CarveOnlyStationary = false;
        ray.doorSovrumBom = door;
        ray.doorSovrumCarve = block;

        var at = plan.Point("GlassFuseHolder");
        var holder = kit.Shape("GlassFuseHolder", g, Mesh.Cube, at, new Vector3(0.06f, 0.22f, 0.16f), p.Black, isStatic: false);
        holder.Tag = "glassfuseholder";
        holder.Layer = GameLayers.Usable;
        holder.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 1f);
        var fuse = ItemLooks.Model(kit.World, "glassfuse", "GlassfuseInPlace", g.Transform, paint);
        fuse.Transform.Position = at + new Vector3(-0.05f, 0f, 0f);
        fuse.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        fuse.SetActive(false);
        ray.glassfuseInPlace = fuse;
        // the trap room's signal lamp glows red until the fuse is in; its bulb gets a material of its own to turn green
        var bulb = plan.Object("FalluckaLampa").Transform.Find("Bulb")?.GameObject
            ?? throw new InvalidOperationException("the trap room's \"FalluckaLampa\" has no bulb");
        bulb.Required<MeshRenderer>().Material = new Material(new Color(0.9f, 0.08f, 0.05f)) { Emission = new Color(0.6f, 0.05f, 0.03f) };
        ray.falluckaLampa = bulb;
        // the trap door's lock sounds when the fuse goes in, and can sound again after
        ray.falluckaLockedSound = ItemTargets.SoundObject(kit, g, "FalluckaLockedSound", at, sounds.Unlock, loop: false);
        ray.falluckaLockedSound.AddComponent<disablescript3>().time = sounds.Unlock.Length;
        ray.falluckaTrigger = kit.World.Find("FalluckaVolume") ?? throw new InvalidOperationException("the fuse holder needs the trap door's \"FalluckaVolume\"");
    }

    /// <summary>A drawn part of something that is switched or moves: not merged with the house's fixed geometry.</summary>
    private static void Loose(HouseContext kit, string name, GameObject parent, Vector3 center, Vector3 size, Material material) =>
        kit.Shape(name, parent, Mesh.Cube, center, size, material, isStatic: false);

    /// <summary>The helicopter on its pad: a rotor blade hangs broken until it is taped, and the filler is on its flank.</summary>
    private static void Helicopter(HouseContext kit, GameObject g, HousePlan plan, PickUp ray)
    {
        var p = kit.Paint;
        var at = plan.Point("Helicopter");
        var heli = Furniture.Piece(kit, g, "HelicopterBody", at, 0f);
        var paint = new Material(new Color(0.2f, 0.3f, 0.25f), new Texture("metal")) { Metallic = 0.5f };
        kit.Solid("Cabin", heli, new Vector3(0f, 1.15f, 0f), new Vector3(2.8f, 1.5f, 1.4f), paint, HouseTags.Walls);
        kit.Box("Window", heli, new Vector3(-1.42f, 1.35f, 0f), new Vector3(0.05f, 0.8f, 1.1f), p.Glass);
        kit.Solid("Tail", heli, new Vector3(2.9f, 1.4f, 0f), new Vector3(3f, 0.3f, 0.3f), paint, HouseTags.Walls);
        kit.Box("TailFin", heli, new Vector3(4.3f, 1.8f, 0f), new Vector3(0.3f, 0.8f, 0.05f), paint);
        foreach (var z in new[] { -0.65f, 0.65f })
            kit.Box("Skid", heli, new Vector3(0f, 0.06f, z), new Vector3(3f, 0.06f, 0.08f), p.Metal);
        kit.Box("Mast", heli, new Vector3(0f, 2.1f, 0f), new Vector3(0.12f, 0.4f, 0.12f), p.Metal);

        var fixedRotor = kit.Group("HeliRotorFixed", heli);
        Loose(kit, "Blade", fixedRotor, new Vector3(0f, 2.32f, 0f), new Vector3(7f, 0.03f, 0.22f), p.Black);
        Loose(kit, "Blade", fixedRotor, new Vector3(0f, 2.32f, 0f), new Vector3(0.22f, 0.03f, 7f), p.Black);
        Loose(kit, "Tape", fixedRotor, new Vector3(1.9f, 2.34f, 0f), new Vector3(0.25f, 0.04f, 0.25f), new Material(new Color(0.5f, 0.5f, 0.52f)));
        fixedRotor.SetActive(false);
        var broken = kit.Group("HeliRotorBroken", heli);
        Loose(kit, "Blade", broken, new Vector3(0f, 2.32f, 0f), new Vector3(0.22f, 0.03f, 7f), p.Black);
        Loose(kit, "Blade", broken, new Vector3(-1.8f, 2.32f, 0f), new Vector3(3.5f, 0.03f, 0.22f), p.Black);
        // the broken half hangs from the hub, low enough to reach
        var hanging = kit.Shape("FixRotor", broken, Mesh.Cube, new Vector3(1.4f, 1.9f, 0f), new Vector3(2.8f, 0.03f, 0.22f), p.Black,
            new Vector3(0f, 0f, -17f), false);
        hanging.Tag = "fixrotor";
        hanging.Layer = GameLayers.Usable;
        hanging.AddComponent<BoxCollider>().Size = new Vector3(1f, 8f, 1.6f);
        ray.heliRotorBroken = broken;
        ray.heliRotorFixed = fixedRotor;

        var filler = kit.Shape("GasolinePlaceHeli", heli, Mesh.Cylinder, new Vector3(0.9f, 0.95f, -0.73f), new Vector3(0.12f, 0.04f, 0.12f), p.Metal,
            new Vector3(90f, 0f, 0f), false);
        filler.Tag = "gasolineplaceHeli";
        filler.Layer = GameLayers.Usable;
        filler.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 3f, 1.6f);
        kit.Plan.Objects["HelicopterBody"] = heli;
    }
}
