using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The doors that open by shooting and the like. In the attic: the three target boards with their lamps, bells and
/// motor, the volume that sets them sliding, and the attic's inner door they unlock (the one the picture puzzle
/// unlocks too); the cage grille's shooting button. On the landing: the shooting plate beside the camera room's steel
/// door, whose bolts a dart throws back. The prison cell's door with its two pins and their sparkles, which shuts
/// behind the player the first time he walks into the cell; the pins come out by hand while it is shut. In the
/// cellar: the secret door from the west store into the torture room, and an old lock beside it that the crowbar
/// twists off.
/// </summary>
public static class ShotDoors
{
    public const string BoardsVolume = "SkjutplattorVolume";
    public const string BoardsSound = "SkjutplattorSound";
    public const string DoorUnlockSound = "AtticDoorUnlockSound";
    public const string CageButton = "BurVindShootButton";
    public const string Plate = "Skjutplatta";
    public const string PlateBolt1 = "SteelDoorBolt1";
    public const string PlateBolt2 = "SteelDoorBolt2";
    public const string PrisonDoor = "PrisonDoor";
    public const string PrisonShut = "PrisonDoorShut";
    public const string CameraSeeTrigger = "CameraSeeTrigger";
    public const string SecretDoor = "SecretDoor";
    public const string SecretDoorVolume = "SecretDoorVolume";
    public const string SecretDoorSound = "SecretDoorSound";
    public const string OldLock = "BreakLock";
    // between the cellar's west wall and the duct: the guillotine and the crate stand before the rest of that wall
    public const float SecretDoorX = -7.25f;
    public const float SecretDoorHeight = 2f;

    public static void Build(HouseContext house)
    {
        var sounds = new WeaponSounds(101, house.World.Assets);
        Boards(house, sounds);
        Plate_(house, sounds);
        Prison(house, sounds);
        Secret(house, sounds);
    }

    public static void Wire(HouseContext h)
    {
        var boards = h.GameController.Required<PricktavlorVind>();
        boards.door = h.Plan.Object("DoorVindInner");
        boards.doorLock = h.Object("TavelbitDoorLock");
        h.Get<SkjutplattorAnimTrigger>(BoardsVolume).gameController = h.GameController;
        var prison = h.Get<prisonDoorOpenClose>(PrisonDoor);
        prison.hagvor = h.Object(ObjectNames.HagvorParent);
        // the volume by the door where she calms down, and the camera lamp over the cells
        prison.doorTrigger = h.Plan.Object(HouseChores.ClosePrisonDoor);
        prison.camSound = h.Plan.Object(HouseChores.Kameralampa);
        // the old lock turns with the stick's sideways push while the crowbar twists it off
        h.Get<StickAxis>(OldLock).stick = h.Get<NewJoystickScript>(HouseHud.Joystick);
    }

    private static void Boards(HouseContext kit, WeaponSounds sounds)
    {
        var w = kit.World;
        var gc = w.Named(ObjectNames.GameController);
        var boards = gc.AddComponent<PricktavlorVind>();
        var hit = new GameObject[3];
        var lamps = new GameObject[3];
        var targets = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            targets[i] = kit.Plan.Object($"Skjutplatta{i + 1}");
            lamps[i] = w.Named($"TargetLamp{i + 1}").Child("Bulb");
            hit[i] = SoundObject(kit, $"SkjutplattaHitSound{i + 1}", targets[i].Parent(), sounds.Bell($"skjutplattaHit{i + 1}", 1180f + 140f * i),
                0.9f, maxDistance: 25f);
            hit[i].Transform.Position = targets[i].Transform.Position;
        }
        (boards.Pricktavla1, boards.Pricktavla2, boards.Pricktavla3) = (targets[0], targets[1], targets[2]);
        (boards.lamp1, boards.lamp2, boards.lamp3) = (lamps[0], lamps[1], lamps[2]);
        (boards.hitSound1, boards.hitSound2, boards.hitSound3) = (hit[0], hit[1], hit[2]);
        var attic = targets[0].Parent();
        var motor = SoundObject(kit, BoardsSound, attic, sounds.Motor(), 0.5f, loop: true, maxDistance: 14f);
        motor.Transform.Position = new Vector3(East - 0.5f, Attic + 1.3f, 0f);
        boards.skjutplattorSound = motor;
        var inner = kit.Plan.Object("DoorVindInner");
        var unlock = SoundObject(kit, DoorUnlockSound, attic, sounds.Unlock(), 1f, maxDistance: 20f);
        unlock.Transform.Position = inner.Transform.Position + new Vector3(0f, 1.1f, 0f);
        boards.doorUnlockSound = unlock;
        boards.spawnAmmoButton = kit.Plan.Object("SpawnAmmoButton");
        // the boards slide while the player is in the attic's east half, among them
        kit.Volume(BoardsVolume, attic, new Vector3(4f, Attic + 1.3f, 0f), new Vector3(7.8f, 2.6f, 11.4f)).AddComponent<SkjutplattorAnimTrigger>();

        // the round target on the cage's front that a shot or a dart swings the grille open with
        var button = kit.Shape(CageButton, attic, Mesh.Cylinder, new Vector3(-4.52f, Attic + 1.55f, 4.9f), new Vector3(0.22f, 0.02f, 0.22f),
            kit.Paint.RedFabric, new Vector3(0f, 0f, 90f), false);
        button.Tag = WeaponTags.ShootButton;
        button.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 1f, 1.1f);
        kit.Shape("Bull", button, Mesh.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.4f, 0.5f, 0.4f), kit.Paint.Black, isStatic: false);
    }

    /// <summary>The shooting plate on the landing beside the steel door, and the door's two bolts it throws back.</summary>
    private static void Plate_(HouseContext kit, WeaponSounds sounds)
    {
        var w = kit.World;
        var door = kit.Plan.Object("SecurityDoor");
        var g = door.Parent().Parent();
        var plate = w.CreateObject(Plate, g.Transform);
        plate.Transform.Position = new Vector3(1.9f, Upper + 1.75f, -4.75f);
        var face = kit.Shape("Face", plate, Mesh.Cylinder, Vector3.Zero, new Vector3(0.3f, 0.02f, 0.3f), kit.Paint.Metal, new Vector3(0f, 0f, 90f), false);
        kit.Shape("Ring", face, Mesh.Cylinder, new Vector3(0f, -0.8f, 0f), new Vector3(0.6f, 1f, 0.6f), kit.Paint.RedFabric, isStatic: false);
        kit.Shape("Bull", face, Mesh.Cylinder, new Vector3(0f, -1.4f, 0f), new Vector3(0.25f, 1f, 0.25f), kit.Paint.Black, isStatic: false);
        var volume = plate.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(0.12f, 0.34f, 0.34f);
        plate.Layer = GameLayers.IgnoreRaycast;
        KnockOutsSource(plate, 18f);
        var shot = plate.AddComponent<SkjutplattaDoor>();
        shot.steelDoor = door;
        shot.unlockLjud = sounds.Unlock("steelDoorUnlock");
        shot.lockDel1 = Bolt(kit, g, PlateBolt1, new Vector3(1.93f, Upper + 1.05f, -5.22f), "skjutPlatta");
        shot.lockDel2 = Bolt(kit, g, PlateBolt2, new Vector3(1.93f, Upper + 1.45f, -5.22f), "skjutPlattaDel1");
        // once the bolts are back the door stays unlocked: shut again, it rests closed, not locked
        var back = shot.lockDel1.Required<Animation>().State("skjutPlatta").Clip;
        back.Event(back.Length, _ =>
        {
            if (door.GetComponent<OpenCloseSecDoor>() is { } security)
                security.tagName = Tags.InnerdoorClosed;
        });
    }

    private static GameObject Bolt(HouseContext kit, GameObject g, string name, Vector3 at, string clip)
    {
        var bolt = kit.Shape(name, g, Mesh.Cube, at, new Vector3(0.04f, 0.05f, 0.2f), kit.Paint.Metal, isStatic: false);
        var rest = bolt.Transform.LocalPosition;
        bolt.AddComponent<Animation>().AddClip(new AnimationClip(clip, 0.4f).Position("", (0f, rest), (0.4f, rest + new Vector3(0f, 0f, 0.12f))));
        return bolt;
    }

    /// <summary>
    /// The prison door: its follower, its own volume, its pins on the cell side of its hinge post with their
    /// sparkles, the sill its fall uncovers, its stops, the volume by it and the one over the cell, and the shutter
    /// that closes it behind the player once.
    /// </summary>
    private static void Prison(HouseContext kit, WeaponSounds sounds)
    {
        var w = kit.World;
        var door = kit.Plan.Object(PrisonDoor);
        var frame = door.Parent();
        var attic = frame.Parent();
        var clips = door.Required<Animation>();
        var shut = clips.State(prisonDoorOpenClose.CloseClip).Clip;
        // a second after it swings shut the bolt drops: it is locked
        shut.Event(shut.Length, go => go.Required<Animation>().Play(prisonDoorOpenClose.LockedClip));
        clips.AddClip(new AnimationClip(prisonDoorOpenClose.LockedClip, 0.4f)
            .Euler("", (0f, Vector3.Zero), (0.1f, new Vector3(0f, 0.8f, 0f)), (0.2f, Vector3.Zero), (0.3f, new Vector3(0f, -0.5f, 0f)), (0.4f, Vector3.Zero)));
        var body = door.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 40f;
        var volume = door.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0.5f, 1.05f, 0f);
        volume.Size = new Vector3(1.2f, 2.1f, 1.2f);
        KnockOutsSource(door, 20f);
        var d = door.AddComponent<prisonDoorOpenClose>();
        (d.doorOpen, d.doorClose, d.doorLockedLjud) = (sounds.Bars("prisondoorOpen", 210f), sounds.Bars("prisondoorClose", 180f), sounds.Unlock("prisondoorLocked"));

        var crackle = sounds.Crackle();
        GameObject Pin(string name, string sparkle, float y, bool first)
        {
            // on the hinge post, on the cell's side of the bars, within reach from inside
            // (the frame's +z is the cell's side: the shut leaf stands between the pins and whoever is outside)
            var pin = kit.Shape(name, frame, Mesh.Cylinder, new Vector3(0.02f, y, 0.09f), new Vector3(0.035f, 0.09f, 0.035f), kit.Paint.Metal, isStatic: false);
            pin.Layer = GameLayers.Usable;
            var box = pin.AddComponent<BoxCollider>();
            box.Size = new Vector3(3f, 1.6f, 3f);
            var pinBody = pin.AddComponent<Rigidbody>();
            pinBody.IsKinematic = true;
            pinBody.Mass = 0.2f;
            var rest = pin.Transform.LocalPosition;
            var pull = new AnimationClip(sprintScript.PullClip, 0.6f).Position("", (0f, rest), (0.6f, rest + new Vector3(0f, 0.14f, 0.05f)));
            pull.Event(0.05f, _ =>
            {
                if (first)
                    d.sprint1Bort = true;
                else
                    d.sprint2Bort = true;
            });
            pin.AddComponent<Animation>().AddClip(pull);
            var glitter = w.CreateObject(sparkle, frame.Transform);
            glitter.Transform.LocalPosition = rest + new Vector3(0f, 0.12f, 0f);
            var blue = new Material(new Color(0.7f, 0.9f, 1f)) { Emission = new Color(0.6f, 0.85f, 1f), ShaderName = "Unlit" };
            var spark = glitter.AddComponent<ParticleEmitter>();
            (spark.RatePerSecond, spark.Lifetime, spark.StartSpeed, spark.Size, spark.SpreadDegrees, spark.GravityScale, spark.Color) =
                (30f, 0.35f, 0.8f, 0.025f, 80f, 0.6f, blue.Color);
            var buzz = glitter.AddComponent<AudioSource>();
            (buzz.Clip, buzz.Loop, buzz.PlayOnAwake, buzz.SpatialBlend, buzz.MaxDistance, buzz.Volume) = (crackle, true, true, 1f, 8f, 0.5f);
            glitter.SetActive(false);
            var script = pin.AddComponent<sprintScript>();
            script.sparcle1 = glitter;
            return pin;
        }
        d.sprint1 = Pin(prisonDoorOpenClose.Pin1, prisonDoorOpenClose.Sparkle1, 0.45f, true);
        d.sprint2 = Pin(prisonDoorOpenClose.Pin2, prisonDoorOpenClose.Sparkle2, 1.65f, false);
        d.sparcle1 = d.sprint1.Required<sprintScript>().sparcle1;
        d.sparcle2 = d.sprint2.Required<sprintScript>().sparcle1;

        var sill = kit.Box("PrisonDoorSill", frame, new Vector3(0.5f, 0.01f, 0f), new Vector3(1f, 0.02f, 0.12f), kit.Paint.RustyMetal);
        sill.AddComponent<BoxCollider>().Enabled = false;
        d.galler = sill;
        var stops = kit.Group("PrisonDoorStops", frame);
        foreach (var y in new[] { 0.3f, 1.8f })
        {
            var stop = kit.Solid("Stop", stops, new Vector3(1.02f, y, 0.04f), new Vector3(0.04f, 0.1f, 0.04f), kit.Paint.RustyMetal);
            stop.Required<MeshRenderer>().Static = false;
        }
        d.gallerColliders = stops;
        var cell = kit.Plan.Point("PrisonCell");
        d.camSeeTrigger = kit.Volume(CameraSeeTrigger, attic, cell + new Vector3(0f, 1f, 0f), new Vector3(2.6f, 2f, 3.4f));
        d.bottomCollider = sill;

        // deep in the cell, by the cot: the first time the player gets that far the door swings shut behind him
        var shutter = kit.Volume(PrisonShut, attic, cell + new Vector3(-0.3f, 1f, 0f), new Vector3(1.6f, 2f, 2.6f));
        shutter.AddComponent<PlayerEnters>().Entered = volume =>
        {
            if (!d.DoorOpen || d.DoorMoving || d.doorFree)
                return;
            clips.Play(prisonDoorOpenClose.CloseClip);
            volume.World.Destroy(volume.GameObject);
        };
    }

    /// <summary>
    /// The secret door: a brick panel in the torture room's wall that swings into the torture room when the player
    /// walks up to it from the west store, with the old lock beside it on the torture room's side.
    /// </summary>
    private static void Secret(HouseContext kit, WeaponSounds sounds)
    {
        var w = kit.World;
        var g = kit.Group("SecretDoorRoom");
        var hinge = w.CreateObject(SecretDoor, g.Transform);
        hinge.Transform.Position = new Vector3(SecretDoorX - Doors.LeafWidth / 2f, Cellar, -3f);
        var panel = kit.Shape("Panel", hinge, Mesh.Cube, new Vector3(Doors.LeafWidth / 2f, SecretDoorHeight / 2f, 0f),
            new Vector3(Doors.LeafWidth - 0.02f, SecretDoorHeight - 0.01f, Rooms.Interior), kit.Paint.Brick, isStatic: false);
        var solid = hinge.AddComponent<BoxCollider>();
        solid.Center = new Vector3(Doors.LeafWidth / 2f, SecretDoorHeight / 2f, 0f);
        solid.Size = new Vector3(Doors.LeafWidth, SecretDoorHeight, Rooms.Interior);
        solid.NavIgnore = true;
        hinge.Tag = HouseTags.Walls;
        _ = panel;
        // nobody's path runs through it while it is shut
        var carve = w.CreateObject("SecretDoorCarve", hinge.Transform);
        var obstacle = carve.AddComponent<NavMeshObstacle>();
        obstacle.Center = new Vector3(Doors.LeafWidth / 2f, 1f, 0f);
        obstacle.Size = new Vector3(Doors.LeafWidth, 2f, 0.4f);
        obstacle.Carving = true;
        obstacle.CarveOnlyStationary = false;
        hinge.AddComponent<Animation>().AddClip(new AnimationClip(openSecretDoorTrigger.OpenClip, 2.2f)
            .Euler("", (0f, Vector3.Zero), (2.2f, new Vector3(0f, 90f, 0f)))
            .Active("SecretDoorCarve", (0f, true), (2.2f, false)));
        var grind = SoundObject(kit, SecretDoorSound, hinge, sounds.Bars("secretDoorOpen", 90f), 1f, maxDistance: 18f);
        grind.Transform.LocalPosition = new Vector3(0.45f, 1f, 0f);

        var volume = kit.Volume(SecretDoorVolume, g, new Vector3(SecretDoorX, Cellar + 1f, -2.1f), new Vector3(1.4f, 2f, 1.4f));
        var open = volume.AddComponent<openSecretDoorTrigger>();
        open.door = hinge;
        open.doorljud = grind;
        open.doorTrigger = volume;

        // an old padlock on a hasp in the torture room's wall, between the panel and the duct's hole
        var hasp = kit.Solid("BreakLockHasp", g, new Vector3(SecretDoorX + 0.6f, Cellar + 1.02f, -3.13f), new Vector3(0.12f, 0.03f, 0.1f), kit.Paint.RustyMetal);
        hasp.Required<MeshRenderer>().Static = false;
        var padlock = w.CreateObject(OldLock, g.Transform);
        padlock.Transform.Position = new Vector3(SecretDoorX + 0.6f, Cellar + 1.1f, -3.14f);
        padlock.Tag = PickUp.BreakLockTag;
        padlock.Layer = GameLayers.Usable;
        kit.Shape("Case", padlock, Mesh.Cube, Vector3.Zero, new Vector3(0.09f, 0.1f, 0.04f), kit.Paint.RustyMetal, isStatic: false);
        kit.Shape("Shackle", padlock, Mesh.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(0.07f, 0.04f, 0.015f), kit.Paint.Metal,
            new Vector3(90f, 0f, 0f), false);
        padlock.AddComponent<BoxCollider>().Size = new Vector3(0.12f, 0.13f, 0.06f);
        var lockBody = padlock.AddComponent<Rigidbody>();
        lockBody.Mass = 0.4f;
        KnockOutsSource(padlock, 12f);
        var twist = padlock.AddComponent<breakLock>();
        twist.torque = 2f;
        twist.dropForce = 1f;
        twist.objectRB = lockBody;
        twist.breakSound = sounds.Shatter("lockBreaks");
        // after the twist, which reads the axis this sets on the frame before
        padlock.AddComponent<StickAxis>();
    }

    /// <summary>A sound that plays each time its object is switched on (and switches itself off after a one-shot).</summary>
    public static GameObject SoundObject(HouseContext kit, string name, GameObject parent, AudioClip clip, float volume = 1f, bool loop = false,
        float maxDistance = 20f)
    {
        var go = kit.Group(name, parent);
        go.Layer = GameLayers.IgnoreRaycast;
        var source = go.AddComponent<AudioSource>();
        (source.Clip, source.Loop, source.Volume, source.PlayOnAwake, source.SpatialBlend, source.MaxDistance) = (clip, loop, volume, true, 1f, maxDistance);
        if (!loop)
            go.AddComponent<SoundObjectOff>();
        go.SetActive(false);
        return go;
    }

    private static void KnockOutsSource(GameObject go, float reach)
    {
        var source = go.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = reach;
    }
}
