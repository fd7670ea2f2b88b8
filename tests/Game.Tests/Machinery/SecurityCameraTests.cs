using FiveDays.Engine.Animation;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Enemies;

namespace FiveDays.Game.Tests.Machinery;

/// <summary>The security cameras: what a live camera sees, its alarm, and the panel in the camera room.</summary>
public class SecurityCameraTests
{
    /// <summary>
    /// One camera of the house's build, standing free on its mount in an open yard 2.4 m up, live, with the system's
    /// state, the alarm latch and the old man beside it, and a player's body to look for.
    /// </summary>
    private sealed class CameraYard
    {
        public CameraYard()
        {
            World = new World(seed: 3, audioBackend: new RecordingAudioBackend());
            World.Scenes.Register("Yard", Build);
            World.Start("Yard");
            World.RunFor(0.1f);
        }

        public World World { get; }
        public SecurityCamSee See { get; private set; } = null!;
        public GameObject Player { get; private set; } = null!;
        public GameObject Noise { get; private set; } = null!;
        public camController Latch { get; private set; } = null!;
        public cameraController Cams { get; private set; } = null!;
        public EnemyAIBrumlek Him { get; private set; } = null!;

        private void Build(World world)
        {
            var floor = world.CreateObject("Golv");
            floor.Transform.Position = new Vector3(0f, -0.1f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 0.2f, 80f);
            Player = world.CreateObject(ObjectNames.Player);
            var body = Player.AddComponent<CapsuleCollider>();
            (body.Radius, body.Height) = (0.3f, 1.8f);
            Player.AddComponent<Rigidbody>().IsKinematic = true;
            Player.Transform.Position = new Vector3(0f, 1f, 30f);

            var gc = world.CreateObject(ObjectNames.GameController);
            Cams = gc.AddComponent<cameraController>();
            var desk = world.CreateObject("Desk");
            Latch = desk.AddComponent<camController>();
            var man = world.CreateObject(ObjectNames.BrumlekParent);
            Him = man.AddComponent<EnemyAIBrumlek>();
            Him.Enabled = false;
            // the guard's button, which his end of the system tags again
            Him.camButton = world.CreateObject("CamButton");

            var kit = new HouseContext(world, new HousePlan());
            var cameraBody = Monitors.SecurityCamera(kit, kit.Group("Cameras"), 1, new Vector3(0f, 2.4f, 0f), 0f, new RenderTexture("feed", 256, 192));
            var view = kit.Plan.Object(Monitors.ViewName(1));
            See = view.Required<SecurityCamSee>();
            (See.Brumlek, See.gameController, See.myTransform, See.target) = (man, gc, view.Transform, Player.Transform);
            See.lamp = kit.Plan.Object(Monitors.LampName(1)).Required<MeshRenderer>();
            See.cam = view.Required<Camera>();
            (See.camAnim, See.camController) = (cameraBody, desk);
            Noise = world.CreateObject("CamNoise");
            Noise.SetActive(false);
            See.noiceObject = Noise;
            See.camScreen = world.CreateObject("Screen");
            (Cams.securityCam1, Cams.securityCamAnim1, Cams.securityCam1Screen) = (view, cameraBody, See.camScreen);
            // the panel: its switch, the lever both the system and the alarm latch throw down, and the change button
            var lever = world.CreateObject("CamSwitch");
            // the holder of the lever's clips, as the panel's is
            lever.AddComponent<Animation>();
            (Cams.lamp1, Cams.camButton, Cams.camSwitchButton, Cams.camChangeButton) = (See.lamp.GameObject, world.CreateObject("CamButton"), lever, world.CreateObject("CamChange"));
            Latch.switchButton = lever;
            view.SetActive(true);
        }

        /// <summary>
        /// Stands the player so that his body's centre is this far from the camera's eye, straight out in front of it;
        /// or puts him on the line through the middle of its view but behind it, where only the depth tells.
        /// </summary>
        public void PlayerAt(float metres, bool behind = false)
        {
            var eye = See.myTransform.Position;
            if (behind)
            {
                Player.Transform.Position = eye - See.myTransform.Forward * metres;
                return;
            }
            var ahead = See.myTransform.Forward;
            ahead.Y = 0f;
            ahead = Vector3.Normalize(ahead);
            var drop = eye.Y - 1f;
            var across = MathF.Sqrt(metres * metres - drop * drop);
            Player.Transform.Position = new Vector3(eye.X, 1f, eye.Z) + ahead * across;
        }
    }

    [Theory]
    // metres from the camera's eye, behind it, a wall halfway, whether it raises the alarm (the range is √160 m)
    [InlineData(12f, false, false, true)]
    [InlineData(13f, false, false, false)]
    [InlineData(5f, true, false, false)]
    [InlineData(6f, false, true, false)]
    public void ALiveCameraAlarmsOnAPlayerInItsViewInRangeAndInAClearLine(float metres, bool behind, bool wall, bool alarm)
    {
        var yard = new CameraYard();
        yard.PlayerAt(metres, behind);
        if (wall)
        {
            var w = yard.World.CreateObject("Wall");
            w.Transform.Position = (yard.Player.Transform.Position + yard.See.myTransform.Position) / 2f;
            w.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(yard.Player.Transform.Position - yard.See.myTransform.Position));
            w.AddComponent<BoxCollider>().Size = new Vector3(4f, 6f, 0.2f);
        }
        yard.World.RunFor(0.5f);

        Assert.Equal(alarm, yard.See.seePlayer);
        Assert.Equal(alarm, yard.Latch.CameraSeePlayer);
        Assert.Equal(alarm, yard.Noise.ActiveSelf);
    }

    [Fact]
    public void TheAlarmEndsTheSystemAtOnceHoldsItsNoiseForFourSecondsAndThenTheCameraGoesOut()
    {
        var yard = new CameraYard();
        yard.Cams.AllCamsOn = true;
        yard.Cams.cam1Active = true;
        yard.Him.brumlekGuarding = true;
        yard.PlayerAt(8f);
        yard.World.RunFor(0.1f);
        Assert.True(yard.See.seePlayer);
        Assert.False(yard.Cams.AllCamsOn, "the alarm switches the system off");
        Assert.False(yard.Him.brumlekGuarding, "and ends his guard");
        Assert.Equal(0, yard.Cams.LiveCamera());
        Assert.Equal(CameraLamp.Red, yard.See.lamp.Material!.Color);

        var start = yard.World.Time.Time;
        while (yard.Noise.ActiveSelf && yard.World.Time.Time - start < 6f)
            yard.World.Step(1f / 60f);
        Assert.InRange(yard.World.Time.Time - start, 3.85f, 4.05f);
        Assert.False(yard.See.GameObject.ActiveSelf, "the camera has switched itself out");
        Assert.False(yard.Latch.CameraSeePlayer);
        Assert.False(yard.See.camScreen.ActiveSelf);
        Assert.False(yard.See.seePlayer);
        Assert.Equal(Color.Black, yard.See.lamp.Material.Color);
    }

    /// <summary>
    /// The system's state on its own: five cameras as bare views with their monitors, bodies that carry the sweep and
    /// lamps, so that nothing but the controller lights or darkens a lamp.
    /// </summary>
    private static (World World, cameraController Cams) Desk()
    {
        var world = new World(seed: 3);
        world.Scenes.Register("Desk", w =>
        {
            var cams = w.CreateObject(ObjectNames.GameController).AddComponent<cameraController>();
            void Set(string field, GameObject go) => typeof(cameraController).GetField(field)!.SetValue(cams, go);
            for (var k = 1; k <= 5; k++)
            {
                var view = w.CreateObject($"View{k}");
                var screen = w.CreateObject($"Screen{k}");
                view.SetActive(false);
                screen.SetActive(false);
                var body = w.CreateObject($"Body{k}");
                body.AddComponent<Animation>().AddClip(new AnimationClip("SecCamAnim", 6f, WrapMode.Loop)
                    .Euler("", (0f, Vector3.Zero), (3f, new Vector3(0f, 40f, 0f)), (6f, Vector3.Zero)));
                var lamp = w.CreateObject($"Lamp{k}");
                var r = lamp.AddComponent<MeshRenderer>();
                r.Mesh = Mesh.Sphere;
                r.Material = new Material(Color.Black);
                Set($"securityCam{k}", view);
                Set($"securityCam{k}Screen", screen);
                Set($"securityCamAnim{k}", body);
                Set($"lamp{k}", lamp);
            }
            // the panel's switch, lever and change button
            foreach (var (field, name) in new[] { ("camButton", "CamButton"), ("camSwitchButton", "CamSwitch"), ("camChangeButton", "CamChange") })
                Set(field, w.CreateObject(name));
        });
        world.Start("Desk");
        world.Step(1f / 60f);
        return (world, world.Find(ObjectNames.GameController)!.Required<cameraController>());
    }

    [Fact]
    public void EachStepOfTheRoundSweepsTheCameraItGoesToAndDarkensTheLampOfTheOneItLeaves()
    {
        var (world, cams) = Desk();
        Color Lamp(int k) => world.Find($"Lamp{k}")!.Required<MeshRenderer>().Material!.Color;
        bool Sweeps(int k) => world.Find($"Body{k}")!.Required<Animation>().IsPlaying("SecCamAnim");
        // as the old man starts his guard: the fifth camera flagged and its ten seconds up, so the round begins at once
        (cams.cam5Active, cams.AllCamsOn, cams.Guardingtimer, cams.Camtimer) = (true, true, 50f, 10f);
        foreach (var (from, to) in new[] { (5, 1), (1, 2), (2, 3), (3, 4), (4, 5) })
        {
            // the leaving camera's lamp is lit: its blink may be anywhere when the step comes
            CameraLamp.Set(world.Find($"Lamp{from}")!, CameraLamp.Red);
            var waited = 0f;
            while (cams.LiveCamera() != to && waited < 10.5f)
            {
                world.Step(1f / 60f);
                waited += 1f / 60f;
            }
            Assert.Equal(to, cams.LiveCamera());
            Assert.Equal(Color.Black, Lamp(from));
            Assert.True(Sweeps(to), $"camera {to} sweeps");
            Assert.False(Sweeps(from), $"camera {from} stopped");
            Assert.True(world.Find($"View{to}") != null && world.Find($"View{from}") == null, $"only camera {to} is live");
        }
    }
}
