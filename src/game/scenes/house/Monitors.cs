using static FiveDays.Game.Scenes.House.HouseLayout;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The camera room's desk of five monitors with the switch lever and the change button, and the five
/// camera bodies about the house whose sweep the monitors show.
/// </summary>
public static class Monitors
{
    public static void Build(HouseContext kit, GameObject g)
    {
        var p = kit.Paint;
        var y = Upper;
        var feeds = new RenderTexture[5];
        var desk = Furniture.Table(kit, g, Desk, new Vector3(East - 0.5f, y, -5f), new Vector3(2.4f, 0.75f, 0.7f), -90f);
        for (var i = 0; i < 5; i++)
        {
            var row = i < 3 ? 0 : 1;
            var col = row == 0 ? i - 1 : i - 3.5f;
            var local = new Vector3(col * 0.62f, 0.75f + 0.24f + row * 0.46f, -0.12f);
            kit.Box("Monitor", desk, local with { Z = -0.16f }, new Vector3(0.56f, 0.42f, 0.34f), p.Black);
            // each monitor shows what its camera's view draws; dark while that camera is not live
            var feed = new RenderTexture(ViewName(i + 1), FeedWidth, FeedHeight);
            var picture = new Material(Color.White, feed) { ShaderName = "Unlit" };
            var screen = kit.Shape(ScreenName(i + 1), desk, Mesh.Quad, local with { Z = 0.015f }, new Vector3(0.48f, 0.36f, 1f), picture,
                isStatic: false);
            screen.SetActive(false);
            kit.Plan.Objects[ScreenName(i + 1)] = screen;
            feeds[i] = feed;
        }
        var lever = kit.Shape("CamSwitch", desk, Mesh.Cube, new Vector3(0.95f, 0.85f, 0.15f), new Vector3(0.05f, 0.2f, 0.05f), p.RustyMetal,
            isStatic: false);
        lever.Tag = HouseTags.CamButton;
        lever.Layer = GameLayers.Usable;
        lever.AddComponent<BoxCollider>();
        var anim = lever.AddComponent<FiveDays.Engine.Animation.Animation>();
        anim.AddClip(new AnimationClip("camSwitchUP", 0.4f).Euler("", (0f, Vector3.Zero), (0.4f, new Vector3(-50f, 0f, 0f))));
        anim.AddClip(new AnimationClip("camSwitchDown", 0.4f).Euler("", (0f, new Vector3(-50f, 0f, 0f)), (0.4f, Vector3.Zero)));
        kit.Plan.Objects["CamSwitch"] = lever;
        var change = kit.Shape("CamChange", desk, Mesh.Cylinder, new Vector3(-0.95f, 0.78f, 0.15f), new Vector3(0.08f, 0.03f, 0.08f), p.RedFabric,
            isStatic: false);
        change.Tag = HouseTags.CamChange;
        change.Layer = GameLayers.Usable;
        change.AddComponent<BoxCollider>();
        // shown only while the system runs
        change.SetActive(false);
        kit.Plan.Objects["CamChange"] = change;
        kit.Plan.Objects[Desk] = desk;
        // the alarm latch and the panel's sounds
        desk.AddComponent<camController>().switchButton = lever;
        var sounds = new ChoreSounds(kit.World.Assets);
        var panel = desk.AddComponent<CameraSounds>();
        panel.turnOnCameras = sounds.TurnOnCameras();
        panel.switchCam = sounds.SwitchCam();
        Furniture.Chair(kit, g, "GuardChair", new Vector3(East - 1.45f, y, -5f), 90f);
        kit.Point("CameraGuard", new Vector3(East - 1.9f, y, -5f));
        kit.Point("CameraDesk", new Vector3(East - 0.5f, y + 0.75f, -5f));
        Furniture.Shelf(kit, g, "TapeShelf", new Vector3(4.5f, y, North + 0.35f), 0f, 2.2f);
        kit.Lamp("LampCameraRoom", g, new Vector3(5f, UpperCeiling - 0.4f, -5f), 5f, 0.55f);
        kit.Point("CameraRoom", new Vector3(4.5f, y, -5f));

        // where the cameras hang and what they watch: hall, landing, kitchen, cellar, backyard
        SecurityCamera(kit, g, 1, new Vector3(-1.8f, GroundCeiling - 0.2f, 6.6f), 135f, feeds[0]);
        SecurityCamera(kit, g, 2, new Vector3(-1.8f, UpperCeiling - 0.2f, -6.6f), 45f, feeds[1]);
        SecurityCamera(kit, g, 3, new Vector3(7.7f, GroundCeiling - 0.2f, 0.7f), -150f, feeds[2]);
        SecurityCamera(kit, g, 4, new Vector3(2.8f, CellarCeiling - 0.2f, -8.7f), -45f, feeds[3]);
        SecurityCamera(kit, g, 5, new Vector3(4f, 2.4f, North - 0.25f), 180f, feeds[4]);
    }

    public const string Desk = "MonitorDesk";
    public const int FeedWidth = 256;
    public const int FeedHeight = 192;

    /// <summary>The camera body that sweeps (clip "SecCamAnim").</summary>
    public static string BodyName(int n) => $"SecurityCam{n}";

    /// <summary>The camera's eye under its body: what the monitor shows and what looks for the player.</summary>
    public static string ViewName(int n) => $"SecurityCamView{n}";

    public static string ScreenName(int n) => $"CamScreen{n}";

    public static string LampName(int n) => $"CamLamp{n}";

    /// <summary>What the camera's alarm switches on for its 4 s: the noise that brings the old man.</summary>
    public static string NoiseName(int n) => $"CamNoise{n}";

    /// <summary>
    /// A camera on its wall mount: the body that sweeps, its lamp, and under it the view, switched off until the
    /// camera is live, that draws into <paramref name="feed"/>. The body's lens looks along its +Z.
    /// </summary>
    public static GameObject SecurityCamera(HouseContext kit, GameObject g, int n, Vector3 at, float yaw, RenderTexture feed)
    {
        var p = kit.Paint;
        var mount = kit.Group($"SecurityCamMount{n}", g);
        mount.Transform.LocalPosition = at;
        mount.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var body = kit.World.CreateObject(BodyName(n), mount.Transform);
        // resting pose: the sweep's start, so a camera that is not live still looks down into its room
        body.Transform.LocalEulerAngles = new Vector3(20f, -35f, 0f);
        kit.Shape("Housing", body, Mesh.Cube, new Vector3(0f, -0.05f, 0.1f), new Vector3(0.12f, 0.1f, 0.24f), p.Porcelain, isStatic: false);
        kit.Shape("Lens", body, Mesh.Cylinder, new Vector3(0f, -0.05f, 0.23f), new Vector3(0.06f, 0.02f, 0.06f), p.Black,
            new Vector3(90f, 0f, 0f), false);
        var lamp = kit.Shape(LampName(n), body, Mesh.Sphere, new Vector3(0.04f, 0.005f, 0.19f), new Vector3(0.025f), p.Black, isStatic: false);
        kit.Plan.Objects[LampName(n)] = lamp;
        body.AddComponent<FiveDays.Engine.Animation.Animation>().AddClip(
            new AnimationClip(cameraController.SweepClip, 8f, WrapMode.Loop).Euler("",
                (0f, new Vector3(20f, -35f, 0f)), (4f, new Vector3(20f, 35f, 0f)), (8f, new Vector3(20f, -35f, 0f))));

        var view = kit.World.CreateObject(ViewName(n), body.Transform);
        view.Transform.LocalPosition = new Vector3(0f, -0.05f, 0.25f);
        view.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        view.Layer = GameLayers.IgnoreRaycast;
        var eye = view.AddComponent<Camera>();
        eye.FieldOfView = 62f;
        eye.NearClip = 0.1f;
        eye.FarClip = 30f;
        eye.TargetTexture = feed;
        eye.Background = new Color(0.02f, 0.03f, 0.02f);
        var source = view.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 12f;
        view.AddComponent<SecurityCamSee>();
        view.SetActive(false);
        kit.Plan.Objects[ViewName(n)] = view;
        kit.Plan.Objects[BodyName(n)] = body;
        kit.Point(BodyName(n), at);
        return body;
    }
}
