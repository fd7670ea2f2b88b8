using FiveDays.Game.Frontend;
using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The three hubs, "GameController", "Player" and "Main Camera", and the day cycle's scene data: <see cref="Build"/>
/// makes them with what belongs to them; <see cref="WirePlayer"/> and <see cref="WireDayCycle"/> join them to the play
/// screen, the enemies and the doors in the house's wiring phase (<see cref="HouseWiring"/>).
/// </summary>
public static class HouseHubs
{
    public const string PlayerBed = "PlayerBed";
    public const string PlayerBedView = "PlayerBedView";
    public const string TeddyPos = "TeddyPos";
    public const float DayOneTitleSeconds = 40f;

    public static void Build(HouseContext house)
    {
        var sounds = new HouseSounds(kept: house.World.Assets);
        var bed = house.Plan.Point(PlayerBed);

        var rig = BuildPlayer(house, sounds, bed);
        var (wakeUpClips, bedView) = HouseWakeUp.Build(house.World, bed, house.Plan.Point(PlayerBedView), rig);

        var gc = house.World.CreateObject(ObjectNames.GameController);
        var day = gc.AddComponent<startNewDay>();
        day.fadeTextSpeed = 1f;
        day.gameController = gc;
        day.Player = rig.Player;
        day.playerCam = rig.Camera.Transform;
        day.playerHead = rig.Head;
        day.clipPlaneHolder = rig.Camera;
        day.animationHolder = wakeUpClips;
        day.playerInBed = bedView;
        day.savedValue = rig.SensitivityHolder;
        day.soundHolder2 = rig.Zones.House;

        BuildSounds(house.World, gc, day, sounds);
        BuildDecor(house, gc, day, sounds);
        BuildLayouts(house, gc, day);
        gc.AddComponent<resetDay>();

        // the stored graphics level holds however the house is opened, not only through the menu
        gc.AddComponent<setGameQuality>();
        // the day-1 title goes once the first morning is over
        gc.AddComponent<destroyObjects>().timer = DayOneTitleSeconds;
        HubParts.Build(house);
    }

    /// <summary>
    /// The player at his morning place beside the bed, with his look and the sensitivity holder and the ambience
    /// zones he fades; <see cref="WirePlayer"/> gives him the play screen's controls.
    /// </summary>
    public static PlayerRig BuildPlayer(HouseContext house, HouseSounds sounds, Vector3 bed)
    {
        var holder = SensitivityHolder(house.World);
        var (spawn, yaw) = Spawn(house, bed);
        var rig = HousePlayer.Build(house, sounds, spawn, yaw);
        rig.SensitivityHolder = holder;
        rig.Zones = SoundZones(house.World, sounds);

        var controller = rig.Player.Required<FPSControllerNEW>();
        controller.backgroundSoundHolder = rig.Zones.House;
        controller.outsideSoundHolder = rig.Zones.Outside;
        controller.outsideTakSoundHolder = rig.Zones.Roof;
        controller.kloakSoundHolder = rig.Zones.Sewer;
        controller.vindSoundHolder = rig.Zones.Attic;

        var look = rig.Camera.AddComponent<CameraFollowExample>();
        look.player = rig.Player;
        look.playerHead = rig.Head;
        look.senseHolder = holder;
        look.SensData = holder.Required<saveSensitivityData>();
        return rig;
    }

    /// <summary>The sensitivity outlives the scene; a holder from an earlier visit is used again rather than doubled.</summary>
    private static GameObject SensitivityHolder(World world)
    {
        // kept across scene loads: it is there when the player comes back to the house from the menu
        if (world.Find(ObjectNames.SensitivityHolder) is { } kept)
            return kept;
        var holder = world.CreateObject(ObjectNames.SensitivityHolder);
        holder.AddComponent<saveSensitivityData>().sliderValue = SensitivitySlider.DefaultSensitivity;
        // kept from the moment it exists, not only once it has started
        holder.AddComponent<FiveDays.Game.Player.Sensitivity.SaveSensitivityData>();
        return holder;
    }

    /// <summary>The morning place beside the bed, facing away from it; the end of day puts the player back here.</summary>
    private static (GameObject Spawn, float Yaw) Spawn(HouseContext house, Vector3 bed)
    {
        var feet = house.Plan.Point(ObjectNames.PlayerSpawn);
        var away = new Vector2(feet.X - bed.X, feet.Z - bed.Z);
        // a yaw of 0 looks down -Z and a positive yaw turns left
        var yaw = away.LengthSquared() < 1e-4f ? 0f : MathF.Atan2(-away.X, -away.Y) * MathUtil.Rad2Deg;
        // the layout's marker, raised to where the body's pivot stands
        var spawn = house.World.Named(ObjectNames.PlayerSpawn);
        spawn.Transform.Position = feet + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);
        spawn.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        var start = house.World.CreateObject(ObjectNames.PlayerStartPos);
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
            var go = world.CreateObject(name);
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

    public static void Wire(HouseContext h)
    {
        WirePlayer(h);
        WireDayCycle(h);
    }

    /// <summary>The player's controls on the play screen.</summary>
    public static void WirePlayer(HouseContext h)
    {
        h.Player.Required<FPSControllerNEW>().joystick = h.Widget<NewJoystickScript>(HouseHud.Joystick);

        var look = h.Camera.Required<CameraFollowExample>();
        look.RotateJoystick = h.Widget<TouchArea>(HouseHud.LookArea);
        // the head tilts only while the option button is up: not during a capture or a wake-up, which hide it, but
        // while a bear trap holds the player (the trap hides his stick), since he must look down at it to get free
        look.playerActive = h.Widget(HouseHud.OptionButton);

        var crawl = h.Widget<playerCrawl>(ObjectNames.PlayerHukarSigButton);
        crawl.player = h.Player;
        crawl.playerHead = look.playerHead;
        crawl.soundHolder = h.Object(ObjectNames.SoundEffects);
    }

    /// <summary>The day cycle's titles and controls on the play screen, its enemies, and the doors the day reset closes.</summary>
    public static void WireDayCycle(HouseContext h)
    {
        var day = h.GameController.Required<startNewDay>();
        day.blackScreenTexture = h.Widget<Image>(HouseHud.BlackScreen);
        var titles = HouseHud.Titles.Select(t => h.Widget(t.Name)).ToArray();
        (day.day1Text, day.day2Text, day.day3Text, day.day4Text, day.day5LastDayText) = (titles[0], titles[1], titles[2], titles[3], titles[4]);
        day.day1 = titles[0].Required<Graphic>();
        day.day2 = titles[1].Required<Graphic>();
        day.day3 = titles[2].Required<Graphic>();
        day.day4 = titles[3].Required<Graphic>();
        day.day5LastDay = titles[4].Required<Graphic>();
        h.GameController.Required<destroyObjects>().@object = titles[0];
        day.bloodscreenDay4 = h.Widget(HouseHud.BloodScreenDay4);
        day.joystick = h.Widget(ObjectNames.JoystickParent);
        day.crouchButton = h.Widget(ObjectNames.CrouchButtonParent);
        day.optionButton = h.Widget(HouseHud.OptionButton);
        day.allBedButtons = h.Widget(ObjectNames.AllBedButtons);
        day.mittPrick = h.Widget(HouseHud.MittPrick);
        day.HagvorMessage = h.Widget(HouseHud.HagvorMessage);

        day.Hagvor = h.Object(ObjectNames.HagvorParent);
        day.Brumlek = h.Object(ObjectNames.BrumlekParent);
        // her eye, whose sight the morning restores; the bear traps she lays are given the same one
        day.HagvorEye = h.Object(EnemyFigures.HagvorEyes);
        day.HagvorEyeColor = day.Hagvor.Child(EnemyFigures.HagvorEyeColor);
        // the brains wait for the wake-up to let them loose
        day.Hagvor.Required<EnemyAIHagvor>().Enabled = false;
        day.Brumlek.Required<EnemyAIBrumlek>().Enabled = false;

        WireDoors(h.GameController.Required<resetDay>(), h.Plan);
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

    private static void BuildDecor(HouseContext house, GameObject gc, startNewDay day, HouseSounds sounds)
    {
        var decor = house.World.CreateObject("DayDecor", gc.Transform);
        var wood = new Material(new Color(0.28f, 0.2f, 0.13f), new Texture("boards"));
        var blood = new Material(new Color(0.35f, 0.02f, 0.02f)) { Gloss = 0.6f };

        // loose boards outside the bedroom that groan under the first step of the day
        var hall = house.Plan.Point("StairTop");
        day.KnarrandeGolv = LooseBoards(house.World, "KnarrandeGolv", decor, hall, wood, sounds.FloorCreak("creak"), 3);
        day.KnarrandeGolvExtreme = LooseBoards(house.World, "KnarrandeGolvExtreme", decor, hall, wood, sounds.FloorCreak("creakExtreme"), 7);

        var bedBlood = Prop(house.World, "BloodOnBed", decor, house.Plan.Point("BloodOnBed") + new Vector3(0f, 0.03f, 0f),
            new Vector3(0.7f, 0.01f, 0.55f), blood);
        bedBlood.SetActive(false);
        // the stains are drawn over what they lie on
        bedBlood.AddComponent<InvinsibleObj>();
        day.bloodOnBed = bedBlood;

        var leakAt = house.Plan.Point("Kitchen");
        day.LeaksNormal = Leak(house.World, "LeaksNormal", decor, leakAt, new Color(0.2f, 0.25f, 0.3f, 0.7f), sounds.Drips("drips", 1f), true);
        day.LeaksNightmare = Leak(house.World, "LeaksNightmare", decor, leakAt, new Color(0.35f, 0.02f, 0.02f, 0.9f),
            sounds.Drips("dripsNightmare", 1.6f), false);
        day.LeaksNormal.AddComponent<InvinsibleObj>();
        day.LeaksNightmare.AddComponent<InvinsibleObj>();

        var teddyPos = house.World.CreateObject(TeddyPos, gc.Transform);
        teddyPos.Transform.Position = house.Plan.Point(TeddyPos);
        day.TeddyPos = teddyPos.Transform;
        day.Teddy = TeddyTemplate(house.Object(ObjectNames.ObjectResetPoint).Transform, day.Player);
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
        puddle.Required<MeshRenderer>().Mesh = Mesh.Cylinder;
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

    /// <summary>The teddy as the day's return lays it back: the carried item, lying still at its place.</summary>
    private static Template TeddyTemplate(Transform resetPoint, GameObject player)
    {
        var paint = new Palette();
        return new Template(ItemLooks.Of(teddyInVagga.TeddyTag).Name, root =>
        {
            ItemLooks.Dress(root, teddyInVagga.TeddyTag, lying: true, paint);
            HouseItems.TeddyFalls(root, resetPoint, player);
        });
    }

    /// <summary>
    /// The five item layouts and the grenade box's three places. The parts are the groups that the items are put
    /// into; a layout shows only its own.
    /// </summary>
    private static void BuildLayouts(HouseContext house, GameObject gc, startNewDay day)
    {
        var layouts = house.World.CreateObject("ItemLayouts", gc.Transform);
        GameObject Part(string name)
        {
            var go = house.World.CreateObject(name, layouts.Transform);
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

        // the house plan stands the grenade box's three places in its cellar, garage and attic
        day.granatBox1 = house.Plan.Object("GranatBox1");
        day.granatBox2 = house.Plan.Object("GranatBox2");
        day.granatBox3 = house.Plan.Object("GranatBox3");
    }

    /// <summary>The plan's tag-state doors in the day reset's order; the plan must hold as many as the reset names.</summary>
    private static void WireDoors(resetDay doors, HousePlan plan)
    {
        var t = typeof(resetDay);
        void Fill(string prefix, int count, List<GameObject> list)
        {
            if (list.Count != count)
                throw new InvalidOperationException($"the day reset closes {count} of '{prefix}', the house plan has {list.Count}");
            for (var i = 0; i < count; i++)
                t.GetField(prefix + (i + 1))!.SetValue(doors, list[i]);
        }
        Fill("door", 12, plan.HouseDoors);
        Fill("loda", 12, plan.Drawers);
        Fill("garderob", 3, plan.WardrobeDoors);
        Fill("cabinetDoor", 5, plan.CabinetDoors);
        Fill("wardrobe", 2, plan.FridgeDoors);
        Fill("kitchenDoor", 6, plan.KitchenDoors);
    }
}
