using FiveDays.Desktop.Input;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Desktop.Tests.Input;

public class LookRateTests
{
    [Fact]
    public void TheSameMousePathTurnsTheViewByTheSameAngleAtEveryFrameRate()
    {
        var at10 = TurnAlongPath(10);
        var at30 = TurnAlongPath(30);
        var at120 = TurnAlongPath(120);
        // the path turns the body well round and tilts the head, but stays inside the tilt limits
        Assert.InRange(at30.Yaw, 60f, 300f);
        Assert.InRange(at30.Pitch, 5f, 70f);
        Assert.Equal(at30.Yaw, at10.Yaw, 0.05f);
        Assert.Equal(at30.Yaw, at120.Yaw, 0.05f);
        Assert.Equal(at30.Pitch, at10.Pitch, 0.05f);
        Assert.Equal(at30.Pitch, at120.Pitch, 0.05f);
    }

    [Fact]
    public void AHundredPixelsTurnAQuarterOfAStraightAngleAtTheDefaultSensitivity()
    {
        // 1440 pixels turn the body once round: 100 pixels are 25 degrees
        var motion = new LookMotion();
        var (world, player, _) = Player();
        world.Input.LookRate = motion.Rate(new Vector2(100f, 0f), 1f / 45f);
        world.Step(1f / 45f);
        Assert.Equal(25f, 360f - player.Transform.EulerAngles.Y, 0.05f);
    }

    [Fact]
    public void MotionInAFrameOfNoTimeWaitsForTheNextAndLongFramesAreCutAsTheWorldCutsThem()
    {
        var motion = new LookMotion();
        Assert.Equal(Vector2.Zero, motion.Rate(new Vector2(10f, 4f), 0f));
        Assert.Equal(new Vector2(300f, 120f), motion.Rate(new Vector2(20f, 8f), 0.1f));
        // a one-second stall is stepped as a quarter second, so its motion is handed on over a quarter second
        Assert.Equal(new Vector2(400f, 0f), motion.Rate(new Vector2(100f, 0f), 1f));
        motion.Rate(new Vector2(50f, 0f), float.NaN);
        motion.Drop();
        Assert.Equal(Vector2.Zero, motion.Rate(Vector2.Zero, 0.02f));
    }

    /// <summary>A second and a half of a hand's movement: right, then up and back left, sampled as a mouse reports it.</summary>
    private static (float Yaw, float Pitch) TurnAlongPath(int fps)
    {
        static Vector2 PathAt(float t) => t <= 1f
            ? new Vector2(700f * t, 0f)
            : new Vector2(700f - 300f * (t - 1f), -400f * MathF.Min(t - 1f, 0.5f));
        var (world, player, look) = Player();
        var motion = new LookMotion();
        var dt = 1f / fps;
        var frames = (int)MathF.Round(1.6f * fps);
        // whole pixels, as a mouse counts them
        var last = Vector2.Zero;
        for (var i = 1; i <= frames; i++)
        {
            var now = PathAt(MathF.Min(i * dt, 1.5f));
            var pixels = new Vector2(MathF.Round(now.X) - MathF.Round(last.X), MathF.Round(now.Y) - MathF.Round(last.Y));
            last = now;
            world.Input.LookRate = motion.Rate(pixels, dt);
            world.Step(dt);
        }
        return (360f - player.Transform.EulerAngles.Y, look.rotationx);
    }

    private static (World World, GameObject Player, CameraFollowExample Look) Player()
    {
        var world = new World(new MemorySettingsStore(), 1, new SilentAudioBackend());
        PlayerRig rig = null!;
        GameObject hud = null!;
        world.Build(() =>
        {
            var floor = world.CreateObject("Floor");
            floor.Tag = Tags.Golv;
            floor.Transform.Position = new Vector3(0f, -0.1f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 0.2f, 20f);
            var plan = new HousePlan();
            plan.Points[ObjectNames.PlayerSpawn] = Vector3.Zero;
            world.CreateObject(ObjectNames.PlayerSpawn);
            var house = new HouseContext(world, plan);
            HouseHud.Build(house);
            hud = world.Find(HouseHud.Canvas)!;
            rig = HouseHubs.BuildPlayer(house, new HouseSounds(), new Vector3(0f, 0f, 1.3f));
            HouseHubs.WirePlayer(house);
        });
        HudWidgets.Descendant(hud, ObjectNames.JoystickParent).SetActive(true);
        // the head tilts while the play screen's option button is up, as after the wake-up
        HudWidgets.Descendant(hud, HouseHud.OptionButton).SetActive(true);
        world.RunFor(0.3f);
        rig.Player.Transform.Rotation = Quaternion.Identity;
        return (world, rig.Player, rig.Camera.GetComponent<CameraFollowExample>()!);
    }
}
