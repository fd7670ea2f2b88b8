using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.House;
using FiveDays.Game.Player;
using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The three hubs — "GameController", "Player" and "Main Camera" — and the day cycle's scene data. Built last,
/// since they wire to what the layout, the enemies and the play screen made. Places the house plan does not
/// name yet get a stand-in position in the bedroom's place.
/// </summary>
public static class HouseHubs
{
    /// <summary>Where the bed stands when the house plan names no "PlayerBed".</summary>
    public static readonly Vector3 FallbackBed = new(2f, 3.2f, 3f);

    public const string PlayerBed = "PlayerBed";
    public const string TeddyPos = "TeddyPos";

    public static void Build(World world, HousePlan plan)
    {
        var sounds = new HouseSounds();
        var hud = world.Find(HouseHud.Canvas);
        var bed = PlanPoint(plan, PlayerBed, FallbackBed);

        var rig = BuildPlayer(world, plan, sounds, hud, bed);
        var holder = rig.SensitivityHolder;
        var zones = rig.Zones;
        var (wakeUpClips, bedView) = HouseWakeUp.Build(world, bed, PlanPoint(plan, "PlayerBedView", bed + new Vector3(0f, 0.75f, -0.7f)), rig);

        var gc = world.CreateObject(ObjectNames.GameController);
        var day = gc.AddComponent<startNewDay>();
        day.fadeTextSpeed = 1f;
        day.gameController = gc;
        day.Player = rig.Player;
        day.playerCam = rig.Camera.Transform;
        day.playerHead = rig.Head;
        day.clipPlaneHolder = rig.Camera;
        day.animationHolder = wakeUpClips;
        day.playerInBed = bedView;
        day.savedValue = holder;
        day.soundHolder2 = zones.House;

        WireScreen(day, hud);
        WireEnemies(world, day);
        BuildSounds(world, gc, day, sounds);
        BuildDecor(world, plan, gc, day, bed, sounds);
        BuildLayouts(world, plan, gc, day, bed);

        var doors = gc.AddComponent<resetDay>();
        WireDoors(doors, plan);
    }

    /// <summary>
    /// The player at his morning place beside the bed, wired to the play screen's controls, the sensitivity holder
    /// and the ambience zones.
    /// </summary>
    public static PlayerRig BuildPlayer(World world, HousePlan plan, HouseSounds sounds, GameObject hud, Vector3 bed)
    {
        var holder = SensitivityHolder(world);
        var (spawn, yaw) = Spawn(world, plan, bed);
        var rig = HousePlayer.Build(world, plan, sounds, spawn, yaw);
        rig.SensitivityHolder = holder;
        rig.Zones = SoundZones(world, sounds);
        WirePlayer(world, hud, rig, holder, rig.Zones);
        return rig;
    }

    private static Vector3 PlanPoint(HousePlan plan, string name, Vector3 fallback) =>
        plan.Points.TryGetValue(name, out var p) ? p : fallback;

    /// <summary>The sensitivity outlives the scene; a holder from an earlier visit is used again rather than doubled.</summary>
    private static GameObject SensitivityHolder(World world)
    {
        var holder = world.Find(ObjectNames.SensitivityHolder);
        if (holder != null && holder.GetComponent<saveSensitivityData>() != null)
            return holder;
        holder = world.CreateObject(ObjectNames.SensitivityHolder);
        holder.AddComponent<saveSensitivityData>().sliderValue = SensitivitySlider.DefaultSensitivity;
        return holder;
    }

    /// <summary>The morning place beside the bed, facing away from it; the end of day puts the player back here.</summary>
    private static (GameObject Spawn, float Yaw) Spawn(World world, HousePlan plan, Vector3 bed)
    {
        var feet = PlanPoint(plan, ObjectNames.PlayerSpawn, bed + new Vector3(0f, 0f, -1.3f));
        var away = new Vector2(feet.X - bed.X, feet.Z - bed.Z);
        // a yaw of 0 looks down -Z and a positive yaw turns left
        var yaw = away.LengthSquared() < 1e-4f ? 0f : MathF.Atan2(-away.X, -away.Y) * MathUtil.Rad2Deg;
        var spawn = world.Find(ObjectNames.PlayerSpawn) ?? world.CreateObject(ObjectNames.PlayerSpawn);
        spawn.Transform.Position = feet + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);
        spawn.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        var start = world.Find(ObjectNames.PlayerStartPos) ?? world.CreateObject(ObjectNames.PlayerStartPos);
        start.Transform.Position = spawn.Transform.Position;
        start.Transform.Rotation = spawn.Transform.Rotation;
        return (spawn, yaw);
    }

    /// <summary>The five ambience zones the player's ground check fades; the house's own starts audible.</summary>
    private static AmbienceZones SoundZones(World world, HouseSounds sounds)
    {
        // the option panel's buttons click on the zone they hold
        var click = sounds.Click("buttonClick", 1900f);
        GameObject Zone(string name, AudioClip loop, float volume)
        {
            var go = world.Find(name);
            if (go != null && go.GetComponent<backgroundSound>() != null)
                return go;
            go = world.CreateObject(name);
            var source = go.AddComponent<AudioSource>();
            source.Clip = loop;
            source.Loop = true;
            source.Volume = volume;
            source.PlayOnAwake = true;
            go.AddComponent<backgroundSound>().knappLjud = click;
            return go;
        }

        return new AmbienceZones(
            Zone("BackgroundSound", sounds.HouseTone(), 0.4f),
            Zone("OutsideSound", sounds.Wind("outsideWind", strong: false), 0f),
            Zone("OutsideTakSound", sounds.Wind("roofWind", strong: true), 0f),
            Zone("KloakSound", sounds.Sewer(), 0f),
            Zone("VindSound", sounds.Wind("atticDraught", strong: false), 0f));
    }

    private static void WirePlayer(World world, GameObject hud, PlayerRig rig, GameObject holder, AmbienceZones zones)
    {
        var controller = rig.Player.GetComponent<FPSControllerNEW>();
        controller.joystick = Descendant(hud, HouseHud.Joystick)?.GetComponent<NewJoystickScript>();
        controller.hagvor = world.Find(ObjectNames.HagvorParent);
        controller.backgroundSoundHolder = zones.House;
        controller.outsideSoundHolder = zones.Outside;
        controller.outsideTakSoundHolder = zones.Roof;
        controller.kloakSoundHolder = zones.Sewer;
        controller.vindSoundHolder = zones.Attic;

        var look = rig.Camera.AddComponent<CameraFollowExample>();
        look.RotateJoystick = Descendant(hud, HouseHud.LookArea)?.GetComponent<TouchArea>();
        look.player = rig.Player;
        look.playerHead = rig.Head;
        // the head tilts only while the option button is up: not during a capture or a wake-up, which hide it, but
        // while a bear trap holds the player (the trap hides his stick), since he must look down at it to get free
        look.playerActive = Descendant(hud, HouseHud.OptionButton);
        look.senseHolder = holder;

        var crouchButton = Descendant(hud, ObjectNames.PlayerHukarSigButton);
        var crawl = crouchButton?.GetComponent<playerCrawl>();
        if (crawl != null)
        {
            crawl.player = rig.Player;
            crawl.playerHead = rig.Head;
            crawl.soundHolder = rig.SoundBoard;
            crawl.button = crouchButton.GetComponent<Image>();
            crawl.btn1 = crouchButton.GetComponent<Button>();
            crawl.standTexture = new Sprite(HouseHud.CrouchStandSprite);
            crawl.crouchTexture = new Sprite(HouseHud.CrouchDownSprite);
        }
    }

    private static void WireScreen(startNewDay day, GameObject hud)
    {
        day.blackScreenTexture = Descendant(hud, HouseHud.BlackScreen)?.GetComponent<Image>();
        var titles = HouseHud.Titles.Select(t => Descendant(hud, t.Name)).ToArray();
        day.day1Text = titles[0];
        day.day2Text = titles[1];
        day.day3Text = titles[2];
        day.day4Text = titles[3];
        day.day5LastDayText = titles[4];
        day.day1 = titles[0]?.GetComponent<Graphic>();
        day.day2 = titles[1]?.GetComponent<Graphic>();
        day.day3 = titles[2]?.GetComponent<Graphic>();
        day.day4 = titles[3]?.GetComponent<Graphic>();
        day.day5LastDay = titles[4]?.GetComponent<Graphic>();
        day.bloodscreenDay4 = Descendant(hud, HouseHud.BloodScreenDay4);
        day.joystick = Descendant(hud, ObjectNames.JoystickParent);
        day.crouchButton = Descendant(hud, ObjectNames.CrouchButtonParent);
        day.optionButton = Descendant(hud, HouseHud.OptionButton);
        day.allBedButtons = Descendant(hud, ObjectNames.AllBedButtons);
        day.mittPrick = Descendant(hud, HouseHud.MittPrick);
        day.HagvorMessage = Descendant(hud, HouseHud.HagvorMessage);
    }

    private static void WireEnemies(World world, startNewDay day)
    {
        day.Hagvor = world.Find(ObjectNames.HagvorParent);
        day.Brumlek = world.Find(ObjectNames.BrumlekParent);
        // her eye object is found by name by the traps too; its colour sits on the eye's own renderer when no
        // separate object carries it
        day.HagvorEye = world.Find("HagvorEyes");
        day.HagvorEyeColor = Descendant(day.Hagvor, "HagvorEyeColor") ?? day.HagvorEye;
        foreach (var brain in new Component[] { day.Hagvor?.GetComponent<EnemyAIHagvor>(), day.Brumlek?.GetComponent<EnemyAIBrumlek>() })
        {
            // the brains wait for the wake-up to let them loose
            if (brain != null)
                brain.Enabled = false;
        }
    }

    private static void BuildSounds(World world, GameObject gc, startNewDay day, HouseSounds sounds)
    {
        var voice = world.CreateObject("SoundHolderPlayerInBed", gc.Transform);
        voice.AddComponent<AudioSource>();
        voice.AddComponent<SoundEffectsPlayerInBed>().startText = sounds.WakeVoice();
        day.soundHolder = voice;

        day.kliverUrBedLjud = SoundObject(world, "KliverUrBedLjud", gc, sounds.OutOfBed(), loop: false, volume: 1f);
        day.musicHolder = SoundObject(world, "Music", gc, sounds.Drone("music", nightmare: false), loop: true, volume: 0.35f);
        day.musicHolderNightmare = SoundObject(world, "MusicNightmare", gc, sounds.Drone("musicNightmare", nightmare: true),
            loop: true, volume: 0.4f);
    }

    /// <summary>An object whose sound plays each time it is switched on; it starts switched off.</summary>
    private static GameObject SoundObject(World world, string name, GameObject parent, AudioClip clip, bool loop, float volume,
        Vector3? at = null, float spatial = 0f)
    {
        var go = world.CreateObject(name, parent?.Transform);
        if (at.HasValue)
            go.Transform.Position = at.Value;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        source.PlayOnAwake = true;
        source.SpatialBlend = spatial;
        go.SetActive(false);
        return go;
    }

    private static void BuildDecor(World world, HousePlan plan, GameObject gc, startNewDay day, Vector3 bed, HouseSounds sounds)
    {
        var decor = world.CreateObject("DayDecor", gc.Transform);
        var wood = new Material(new Color(0.28f, 0.2f, 0.13f), new Texture("boards"));
        var blood = new Material(new Color(0.35f, 0.02f, 0.02f)) { Gloss = 0.6f };

        // loose boards outside the bedroom that groan under the first step of the day
        var hall = PlanPoint(plan, "StairTop", bed + new Vector3(3f, 0f, 0f));
        day.KnarrandeGolv = LooseBoards(world, "KnarrandeGolv", decor, hall, wood, sounds.FloorCreak("creak"), 3);
        day.KnarrandeGolvExtreme = LooseBoards(world, "KnarrandeGolvExtreme", decor, hall, wood, sounds.FloorCreak("creakExtreme"), 7);

        var bedBlood = Prop(world, "BloodOnBed", decor, PlanPoint(plan, "BloodOnBed", bed + new Vector3(0f, 0.53f, 0.2f)) + new Vector3(0f, 0.03f, 0f),
            new Vector3(0.7f, 0.01f, 0.55f), blood);
        bedBlood.SetActive(false);
        day.bloodOnBed = bedBlood;

        var leakAt = PlanPoint(plan, "Kitchen", bed + new Vector3(1.5f, 0f, 0f));
        day.LeaksNormal = Leak(world, "LeaksNormal", decor, leakAt, new Color(0.2f, 0.25f, 0.3f, 0.7f), sounds.Drips("drips", 1f), true);
        day.LeaksNightmare = Leak(world, "LeaksNightmare", decor, leakAt, new Color(0.35f, 0.02f, 0.02f, 0.9f),
            sounds.Drips("dripsNightmare", 1.6f), false);

        var teddyPos = world.CreateObject(TeddyPos, gc.Transform);
        teddyPos.Transform.Position = PlanPoint(plan, TeddyPos, bed + new Vector3(-0.6f, 0.65f, 0.7f));
        day.TeddyPos = teddyPos.Transform;
        day.Teddy = TeddyTemplate();
    }

    private static GameObject LooseBoards(World world, string name, GameObject parent, Vector3 at, Material wood, AudioClip creak, int count)
    {
        var group = world.CreateObject(name, parent.Transform);
        for (var i = 0; i < count; i++)
            Prop(world, name + "Board" + (i + 1), group, at + new Vector3((i % 3 - 1) * 0.5f, 0.01f, i / 3 * 0.9f),
                new Vector3(0.18f, 0.015f, 0.85f), wood);
        var source = group.AddComponent<AudioSource>();
        source.Clip = creak;
        source.PlayOnAwake = true;
        source.SpatialBlend = 1f;
        group.SetActive(false);
        return group;
    }

    private static GameObject Leak(World world, string name, GameObject parent, Vector3 at, Color water, AudioClip drips, bool active)
    {
        var group = world.CreateObject(name, parent.Transform);
        var puddle = Prop(world, name + "Puddle", group, at + new Vector3(0.4f, 0.005f, 0.4f), new Vector3(0.7f, 0.01f, 0.5f),
            new Material(water) { Gloss = 0.9f });
        puddle.GetComponent<MeshRenderer>().Mesh = Mesh.Cylinder;
        var source = group.AddComponent<AudioSource>();
        source.Clip = drips;
        source.Loop = true;
        source.Volume = 0.5f;
        source.PlayOnAwake = true;
        source.SpatialBlend = 1f;
        source.MaxDistance = 8f;
        group.SetActive(active);
        return group;
    }

    private static GameObject Prop(World world, string name, GameObject parent, Vector3 at, Vector3 size, Material material)
    {
        var go = world.CreateObject(name, parent?.Transform);
        go.Transform.Position = at;
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Cube;
        r.Material = material;
        return go;
    }

    private static Template TeddyTemplate() => new("Teddy", root =>
    {
        var world = root.World;
        var fur = new Material(new Color(0.45f, 0.3f, 0.18f));
        var body = Prop(world, "TeddyBody", root, Vector3.Zero, new Vector3(0.22f, 0.26f, 0.16f), fur);
        body.GetComponent<MeshRenderer>().Mesh = Mesh.Sphere;
        body.Transform.LocalPosition = new Vector3(0f, 0.13f, 0f);
        var head = Prop(world, "TeddyHead", root, Vector3.Zero, new Vector3(0.16f, 0.16f, 0.15f), fur);
        head.GetComponent<MeshRenderer>().Mesh = Mesh.Sphere;
        head.Transform.LocalPosition = new Vector3(0f, 0.33f, 0f);
        root.Tag = "teddy";
        root.AddComponent<BoxCollider>().Size = new Vector3(0.22f, 0.42f, 0.18f);
    });

    /// <summary>
    /// The five item layouts and the grenade box's three places. The parts are the groups that the items are put
    /// into; a layout shows only its own.
    /// </summary>
    private static void BuildLayouts(World world, HousePlan plan, GameObject gc, startNewDay day, Vector3 bed)
    {
        var layouts = world.CreateObject("ItemLayouts", gc.Transform);
        GameObject Part(string name)
        {
            var go = world.CreateObject(name, layouts.Transform);
            go.SetActive(false);
            return go;
        }

        day.OP1 = Part("OP1");
        day.OP1_1 = Part("OP1_1");
        day.OP1_2 = Part("OP1_2");
        day.OP1_3 = Part("OP1_3");
        day.OP1_4 = Part("OP1_4");
        day.OP1_5 = Part("OP1_5");
        day.OP1_6 = Part("OP1_6");
        day.OP1_SecKey = Part("OP1_SecKey");
        day.OP1_Extreme = Part("OP1_Extreme");
        day.OP2 = Part("OP2");
        day.OP2_1 = Part("OP2_1");
        day.OP2_2 = Part("OP2_2");
        day.OP2_SecKey = Part("OP2_SecKey");
        day.OP2_Extreme = Part("OP2_Extreme");
        day.OP3 = Part("OP3");
        day.OP3_1 = Part("OP3_1");
        day.OP3_2 = Part("OP3_2");
        day.OP3_3 = Part("OP3_3");
        day.OP3_4 = Part("OP3_4");
        day.OP3_SecKey = Part("OP3_SecKey");
        day.OP3_Extreme = Part("OP3_Extreme");
        day.OP4 = Part("OP4");
        day.OP4_1 = Part("OP4_1");
        day.OP4_2 = Part("OP4_2");
        day.OP4_3 = Part("OP4_3");
        day.OP4_4 = Part("OP4_4");
        day.OP4_SecKey = Part("OP4_SecKey");
        day.OP4_Extreme = Part("OP4_Extreme");
        day.OP5 = Part("OP5");
        day.OP5_1 = Part("OP5_1");
        day.OP5_2 = Part("OP5_2");
        day.OP5_3 = Part("OP5_3");
        day.OP5_SecKey = Part("OP5_SecKey");
        day.OP5_Extreme = Part("OP5_Extreme");

        var crate = new Material(new Color(0.25f, 0.3f, 0.18f), new Texture("boards"));
        GameObject Box(int n, Vector3 fallback)
        {
            // the house plan stands the boxes in its cellar, garage and attic; these are for a house without them
            if (plan.Objects.TryGetValue("GranatBox" + n, out var planned))
                return planned;
            var box = Prop(world, "GranatBox" + n, layouts, PlanPoint(plan, "GranatBox" + n, fallback) + new Vector3(0f, 0.15f, 0f),
                new Vector3(0.5f, 0.3f, 0.35f), crate);
            box.Tag = "granatbox";
            box.Layer = GameLayers.Usable;
            box.AddComponent<BoxCollider>();
            box.SetActive(false);
            return box;
        }

        day.granatBox1 = Box(1, bed + new Vector3(1.2f, 0f, 1.2f));
        day.granatBox2 = Box(2, bed + new Vector3(-1.2f, 0f, 1.2f));
        day.granatBox3 = Box(3, bed + new Vector3(1.2f, 0f, -2.2f));
    }

    /// <summary>The plan's tag-state doors in the day reset's order; a house with fewer leaves the rest unset.</summary>
    private static void WireDoors(resetDay doors, HousePlan plan)
    {
        static GameObject At(List<GameObject> list, int i) => i < list.Count ? list[i] : null;
        var t = typeof(resetDay);
        void Fill(string prefix, int count, List<GameObject> list)
        {
            for (var i = 0; i < count; i++)
                t.GetField(prefix + (i + 1))!.SetValue(doors, At(list, i));
        }
        Fill("door", 12, plan.HouseDoors);
        Fill("loda", 12, plan.Drawers);
        Fill("garderob", 3, plan.WardrobeDoors);
        Fill("cabinetDoor", 5, plan.CabinetDoors);
        Fill("wardrobe", 2, plan.FridgeDoors);
        Fill("kitchenDoor", 6, plan.KitchenDoors);
    }
}
