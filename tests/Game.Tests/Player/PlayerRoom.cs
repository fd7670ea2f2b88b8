using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Player;

/// <summary>
/// The player and the play screen, built as in the house, standing on a strip of floor slabs: one per surface,
/// side by side along +X, each 6 m wide and 40 m long, with its top at y = 0.
/// </summary>
public sealed class PlayerRoom
{
    public const float SlabSize = 6f;
    public static readonly string[] Surfaces =
    {
        Tags.Golv, Tags.Concrete, Tags.Matta, Tags.Balkong, Tags.GolvVind, Tags.OutsideTak, Tags.ObjectResetFloor, Tags.Grus,
    };

    public PlayerRoom(MemorySettingsStore? settings = null, string startOn = Tags.Golv, int seed = 3)
    {
        Settings = settings ?? new MemorySettingsStore();
        Sounds = new RecordingAudioBackend();
        World = new World(Settings, seed, Sounds);
        var plan = new HousePlan();
        plan.Points[ObjectNames.PlayerSpawn] = SlabCentre(startOn);
        World.CreateObject(ObjectNames.PlayerSpawn);
        World.Build(() =>
        {
            for (var i = 0; i < Surfaces.Length; i++)
            {
                var slab = World.CreateObject("Floor_" + Surfaces[i]);
                slab.Tag = Surfaces[i];
                slab.Transform.Position = new Vector3(i * SlabSize, -0.1f, 0f);
                slab.AddComponent<BoxCollider>().Size = new Vector3(SlabSize, 0.2f, 40f);
            }
            var house = new HouseContext(World, plan);
            HouseHud.Build(house);
            Hud = World.Find(HouseHud.Canvas)!;
            // the bed sits behind the spawn, so the player faces -Z
            Rig = HouseHubs.BuildPlayer(house, new HouseSounds(), SlabCentre(startOn) + new Vector3(0f, 0f, 1.3f));
            HouseHubs.WirePlayer(house);
            // the room has no old woman to tell of a deadly fall; a stand-in carries no brain
            Rig.Player.Required<FPSControllerNEW>().hagvor = World.CreateObject("NoHagvor");
        });
        HudWidgets.Descendant(Hud, ObjectNames.JoystickParent)!.SetActive(true);
        HudWidgets.Descendant(Hud, ObjectNames.CrouchButtonParent)!.SetActive(true);
        HudWidgets.Descendant(Hud, HouseHud.OptionButton)!.SetActive(true);
        World.RunFor(0.5f);
    }

    public World World { get; }
    public MemorySettingsStore Settings { get; }
    public RecordingAudioBackend Sounds { get; }
    // both are made inside the build
    public GameObject Hud { get; private set; } = null!;
    public PlayerRig Rig { get; private set; } = null!;

    public GameObject Player => Rig.Player;
    public FPSControllerNEW Body => Player.Required<FPSControllerNEW>();
    public NewJoystickScript Joystick => Body.joystick;
    public Footsteps Steps => Rig.Camera.Required<Footsteps>();
    public playerCrawl Crouch => Hud.Child(ObjectNames.PlayerHukarSigButton).Required<playerCrawl>();
    public CameraFollowExample Look => Rig.Camera.Required<CameraFollowExample>();

    public static Vector3 SlabCentre(string surface) => new(Array.IndexOf(Surfaces, surface) * SlabSize, 0f, 0f);

    public Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Holds the stick at a direction for some seconds and returns how far the body went, flat.</summary>
    public Vector3 Walk(Vector2 dir, float seconds)
    {
        var from = Player.Transform.Position;
        Joystick.inputDir = dir;
        World.RunFor(seconds);
        Joystick.inputDir = Vector2.Zero;
        return Flat(Player.Transform.Position - from);
    }

    public void RunUntilGrounded()
    {
        for (var i = 0; i < 600 && !Body.PlayerIsGrounded; i++)
            World.Step(1f / 60f);
    }

    /// <summary>Presses and releases a desktop key, a frame each.</summary>
    public void Tap(string key)
    {
        World.Input.SetKey(key, true);
        World.Step(1f / 60f);
        World.Input.SetKey(key, false);
        World.Step(1f / 60f);
    }

    /// <summary>Every clip name started by the player's own footstep source since the given count of voices.</summary>
    public List<string> StepsSince(int voices) =>
        Sounds.Started.Skip(voices).Select(s => s.Clip).Where(c => c != null && c.StartsWith("step", StringComparison.Ordinal)).ToList();
}
