using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Machinery;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Player;

namespace FiveDays.Game.Tests.Machinery;

/// <summary>
/// One door of every kind in a row, built by the house's own builders and wired by its door wiring, with the play
/// screen, a camera to aim the use ray and a player body far off to the side.
/// </summary>
public sealed class DoorRoom
{
    public const float Frame = 1f / 60f;
    private const string SceneName = "DoorRoom";

    public DoorRoom(int difficulty = Difficulty.Normal)
    {
        Settings = new MemorySettingsStore();
        Settings.SetInt(SettingKeys.DiffData, difficulty);
        Sounds = new RecordingAudioBackend();
        World = new World(Settings, 5, Sounds);
        World.Scenes.Register(SceneName, Build);
        World.Start(SceneName);
        Step();
    }

    public World World { get; }
    public MemorySettingsStore Settings { get; }
    public RecordingAudioBackend Sounds { get; }
    public HousePlan Plan { get; private set; } = null!;
    public GameObject Camera { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;

    public openDoors Use => World.Find(HouseUseRay.ScriptHolder)!.Required<openDoors>();
    public InventoryController Inventory => World.Find(ObjectNames.GameController)!.Required<InventoryController>();
    public GameObject UseButton => World.Objects.FindIncludingInactive(HouseHud.UseButton)!;

    public GameObject Door(string name) => Plan.Object(name);

    private void Build(World world)
    {
        Plan = new HousePlan();
        var kit = new HouseContext(world, Plan);
        var room = kit.Group("Room");
        kit.Floor("Floor", room, -4f, 44f, -6f, 6f, 0f, Tags.Golv, kit.Paint.Boards);
        Doors.InWallZ(kit, room, "DoorHall", DoorKind.House, 0f, 0f, 0f, +1);
        Doors.InWallZ(kit, room, "SecurityDoor", DoorKind.Security, 4f, 0f, 0f, +1);
        kit.Point("SecurityDoor", new Vector3(4f, 0f, -0.45f));
        Doors.InWallZ(kit, room, "DoorVind", DoorKind.Attic, 8f, 0f, 0f, +1);
        Doors.InWallZ(kit, room, "DoorBackyard", DoorKind.Backyard, 12f, 0f, 0f, +1);
        Doors.Hinged(kit, room, "Cabinet", DoorKind.Cabinet, new Vector3(16f, 0.5f, 0f), -90f, 0.5f, 0.8f, -100f, kit.Paint.Wood);
        Doors.Hinged(kit, room, "Fridge", DoorKind.Fridge, new Vector3(19f, 0.2f, 0f), -90f, 0.7f, 1.1f, -100f, kit.Paint.Wood);
        Doors.Hinged(kit, room, "Wardrobe", DoorKind.Wardrobe, new Vector3(22f, 0.05f, 0f), -90f, 0.6f, 1.9f, -100f, kit.Paint.Wood);
        Doors.Hinged(kit, room, "Cupboard", DoorKind.Kitchen, new Vector3(25f, 0.8f, 0f), -90f, 0.5f, 0.6f, -100f, kit.Paint.Wood);
        Doors.Drawer(kit, room, "Drawer", new Vector3(28f, 0.8f, 0f), 90f, new Vector3(0.6f, 0.2f, 0.4f));
        Doors.Sliding(kit, room, "DuschkabinL", true, new Vector3(31f, 1.05f, 0f), 90f, new Vector3(0.6f, 2f, 0.02f), 0.55f);
        Doors.Sliding(kit, room, "DuschkabinR", false, new Vector3(34f, 1.05f, 0f), 90f, new Vector3(0.6f, 2f, 0.02f), -0.55f);
        HouseDoors.Build(kit);
        var ammo = kit.Solid("SpawnAmmoButton", room, new Vector3(37f, 1.1f, 0f), new Vector3(0.1f, 0.2f, 0.2f), kit.Paint.RedFabric, "newammo");
        ammo.Layer = GameLayers.Usable;
        kit.Point("AmmoSpawnPoint", new Vector3(37f, 0.9f, 1f));
        var clock = kit.Solid("BackyardClock", room, new Vector3(40f, 1.1f, 0f), new Vector3(0.1f, 0.6f, 0.6f), kit.Paint.Wood, "backyardclock");
        clock.Layer = GameLayers.Usable;
        clock.AddComponent<FiveDays.Engine.Animation.Animation>().AddClip(new FiveDays.Engine.Animation.AnimationClip("backyardClock", 2f));
        Plan.Objects["SpawnAmmoButton"] = ammo;
        Plan.Objects["BackyardClock"] = clock;

        HouseHud.Build(kit);
        Player = world.CreateObject(ObjectNames.Player);
        Player.Tag = Tags.Player;
        Player.Transform.Position = new Vector3(0f, 1.2f, 5f);
        Player.AddComponent<CharacterController>();
        Camera = world.CreateObject(ObjectNames.MainCamera);
        Camera.Transform.Position = new Vector3(-3f, 1.2f, -5f);
        var inventory = world.CreateObject(ObjectNames.GameController).AddComponent<InventoryController>();
        // the use ray with the targets this room has, wired as the house wires it
        HouseUseRay.BuildRay(world);
        HouseUseRay.BuildAmmo(kit);
        HouseUseRay.BuildClockChime(kit);
        HouseUseRay.WireUseRay(kit);
        HouseUseRay.WireInventoryHints(kit);
        InventoryStandIns.Fill(world, inventory);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    public void Run(float seconds) => World.RunFor(seconds, Frame);

    /// <summary>Puts the camera in front of a door's leaf (on the side its leaf faces) and looks at its middle.</summary>
    public void Aim(GameObject door, float distance = 1.5f)
    {
        var solid = DoorRules.Solid(door) as BoxCollider;
        var middle = door.Transform.TransformPoint(solid?.Center ?? Vector3.Zero);
        Camera.Transform.Position = middle + door.Transform.Forward * distance;
        Camera.Transform.LookAt(middle);
    }

    /// <summary>Looks at nothing: up into the empty sky over the room.</summary>
    public void AimAway()
    {
        Camera.Transform.Position = new Vector3(-3f, 1.2f, -5f);
        Camera.Transform.LookAt(new Vector3(-3f, 50f, -5.1f));
    }

    /// <summary>
    /// The desktop's F key on the use button: down one frame, up the next (the click, which the ray acts on that
    /// frame), and one frame more, in which every door script has seen the clip.
    /// </summary>
    public void PressUse()
    {
        World.Input.SetKey("F", true);
        Step();
        World.Input.SetKey("F", false);
        Step(2);
    }

    /// <summary>An old person walking: a body with a kinematic rigid body, so door volumes see it.</summary>
    public GameObject Walker(string tag, Vector3 at)
    {
        var go = World.CreateObject(tag + "Walker");
        go.Tag = tag;
        go.Transform.Position = at;
        go.AddComponent<CapsuleCollider>();
        go.AddComponent<Rigidbody>().IsKinematic = true;
        return go;
    }

    public int Played(AudioClip clip) => clip == null ? 0 : Sounds.CountOf(clip.Name);
}
