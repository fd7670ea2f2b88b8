/*
 * Checks that HeadLookController turns a head toward a target, respects the yaw limit, eases the
 * turn and lets go when disabled. Fixture sets up a body, its head and a free target; the tests
 * move the target, run the world and read the head's local yaw.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Animation;

public class HeadLookControllerTests
{
    private static (World World, Transform Head, Transform Target, HeadLookController Look) Fixture()
    {
        var world = new World(seed: 1);
        var body = world.CreateObject("HagvorParent");
        var head = world.CreateObject("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var target = world.CreateObject("Main Camera");
        var look = head.AddComponent<HeadLookController>();
        look.Head = head.Transform;
        look.Target = target.Transform;
        return (world, head.Transform, target.Transform, look);
    }

    [Fact]
    public void TurnsTheHeadTowardATargetWithinItsLimits()
    {
        var (world, head, target, look) = Fixture();
        // to the left of the body's forward (-Z), level with the head
        target.Position = new Vector3(-3f, 1.6f, -3f);
        // Equal offsets along -X and -Z make 45 degrees, and a left turn is positive yaw.
        world.RunFor(1f);
        Assert.Equal(45f, MathUtil.WrapAngle(head.LocalEulerAngles.Y), 1);

        // straight behind: clamped at the yaw limit
        target.Position = new Vector3(0.01f, 1.6f, 5f);
        look.MaxYawDegrees = 70f;
        world.RunFor(1f);
        // So close to straight behind, either side is acceptable, hence the absolute value.
        // WrapAngle makes a right turn read as -70, not 290.
        Assert.Equal(70f, MathF.Abs(MathUtil.WrapAngle(head.LocalEulerAngles.Y)), 1);
    }

    [Fact]
    public void SwitchedOffTheHeadReturnsToItsPose()
    {
        var (world, head, target, look) = Fixture();
        target.Position = new Vector3(-3f, 1.6f, -3f);
        world.RunFor(1f);
        look.Enabled = false;
        // Read before any step, so disabling itself must restore the pose; the run afterwards
        // shows that the head stays there.
        Assert.Equal(0f, MathUtil.WrapAngle(head.LocalEulerAngles.Y), 1);
        world.RunFor(0.5f);
        Assert.Equal(0f, MathUtil.WrapAngle(head.LocalEulerAngles.Y), 1);
    }

    [Fact]
    public void TheTurnIsEasedAtTheTurnSpeed()
    {
        var (world, head, target, look) = Fixture();
        look.TurnSpeedDegrees = 60f;
        target.Position = new Vector3(-3f, 1.6f, -3f);
        world.RunFor(0.5f);
        // 60 degrees per second for 0.5 s gives 30 of the 45 degrees needed, with a frame worth 1
        // degree.
        Assert.InRange(MathUtil.WrapAngle(head.LocalEulerAngles.Y), 28f, 32f);
    }
}
