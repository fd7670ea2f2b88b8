/*
 * Drives a World through physics steps and checks what dynamic and kinematic bodies do: falling,
 * settling, stacking, sleeping, colliding and answering forces. Each test builds its own world
 * with the PhysicsScene helpers, adds bodies through Crate or directly, advances time in steps of
 * 0.02 s, then reads transforms, velocities, sleep state or logged hits. The tests share only the
 * step length and Crate. Expected resting heights come from geometry, the surface below plus half
 * the body's height, so a changed size needs its expected number worked out again.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using static FiveDays.Engine.Tests.Physics.PhysicsScene;

namespace FiveDays.Engine.Tests.Physics;

public class RigidbodyTests
{
    private const float Step = 0.02f;

    /// <summary>
    /// The body goes on the same object as the collider that Box made, so a test can get the
    /// BoxCollider back from the returned Rigidbody.
    /// </summary>
    private static Rigidbody Crate(World world, Vector3 position, Vector3 size, Quaternion? rotation = null, string name = "Crate")
    {
        var box = Box(world, name, position, size, rotation: rotation);
        return box.GameObject.AddComponent<Rigidbody>();
    }

    [Fact]
    public void BoxFallsOntoTheFloorAndComesToRest()
    {
        var world = new World();
        Floor(world);
        var rb = Crate(world, new Vector3(0f, 3f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        // Half a second of free fall covers about 1.2 m, which brings the centre from 3 to about
        // 1.8, under the limit of 2.
        world.RunFor(0.5f, Step);
        Assert.True(rb.Transform.Position.Y < 2f);
        world.RunFor(3f, Step);
        // Half the 0.5 m edge above a floor at height 0. The X and rotation checks below catch a
        // box that reaches the right height but slid or tipped on landing.
        Assert.Equal(0.25f, rb.Transform.Position.Y, 2);
        Assert.True(rb.IsSleeping);
        Assert.Equal(Vector3.Zero, rb.Velocity);
        Assert.True(MathUtil.Angle(Quaternion.Identity, rb.Transform.Rotation) < 1f);
        Assert.InRange(rb.Transform.Position.X, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(30f, 0f)]
    [InlineData(20f, 35f)]
    [InlineData(45f, 45f)]
    public void TiltedBoxLandsAndSettlesOnAFace(float pitch, float roll)
    {
        var world = new World();
        Floor(world);
        var rb = Crate(world, new Vector3(0f, 2f, 0f), new Vector3(0.6f, 0.3f, 0.4f), MathUtil.Euler(pitch, 10f, roll));
        world.RunFor(6f, Step);
        Assert.True(rb.IsSleeping, $"still moving at {rb.Velocity}");
        var bounds = rb.GetComponent<BoxCollider>()!.WorldBounds;
        // The lowest corner may sink 2 cm or hover 1 cm, which leaves room for the contact solver
        // without accepting a box hanging in the air.
        Assert.InRange(bounds.Min.Y, -0.02f, 0.01f);
        // resting on a face: one of its axes points straight up
        var up = new[] { rb.Transform.Right, rb.Transform.Up, rb.Transform.Forward }.Max(a => MathF.Abs(a.Y));
        // The absolute Y component lets the box end upside down or on a side. 0.999 is the cosine
        // of about 2.6 degrees, so a box balanced on an edge fails.
        Assert.True(up > 0.999f, $"tilted: {up}");
    }

    [Fact]
    public void BoxesStackAndSphereRollsToAStop()
    {
        var world = new World();
        Floor(world);
        var bottom = Crate(world, new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f), name: "Bottom");
        // Starts 0.3 m above the bottom crate, whose top is at 1, and 0.1 m off its centre, so the
        // stack must hold without perfect alignment. At rest its centre is at 1 + 0.3 = 1.3.
        var top = Crate(world, new Vector3(0.1f, 1.6f, 0f), new Vector3(0.6f, 0.6f, 0.6f), name: "Top");
        var ball = Sphere(world, "Ball", new Vector3(3f, 0.3f, 0f), 0.2f).GameObject.AddComponent<Rigidbody>();
        // The push points along +X, away from the stack at x = 0, so the ball cannot disturb the
        // crates and has to stop by itself.
        ball.Velocity = new Vector3(1f, 0f, 0f);
        world.RunFor(8f, Step);
        Assert.Equal(1.3f, top.Transform.Position.Y, 1);
        Assert.Equal(0.5f, bottom.Transform.Position.Y, 1);
        Assert.True(top.IsSleeping && bottom.IsSleeping);
        Assert.True(ball.IsSleeping);
        Assert.Equal(0.2f, ball.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    public void FastDartDoesNotPassAThinWall(float speed)
    {
        var world = new World();
        // Lowered to -5 so that the dart meets the wall in flight before it can touch the floor.
        Floor(world, top: -5f);
        Box(world, "Wall", new Vector3(0f, 1f, -5.05f), new Vector3(6f, 6f, 0.1f));
        var dart = Box(world, "Dart", new Vector3(0f, 1f, 0f), new Vector3(0.03f, 0.03f, 0.25f));
        var rb = dart.GameObject.AddComponent<Rigidbody>();
        // At 30 m/s the dart covers 0.6 m a step and at 60 m/s 1.2 m, against a wall 0.1 m thick.
        // Comparing only the positions at the end of each step could miss the wall.
        rb.ContinuousCollision = true;
        rb.Mass = 0.05f;
        world.Step(Step);
        rb.Velocity = new Vector3(0f, 0f, -speed);
        for (var i = 0; i < 100; i++)
        {
            world.Step(Step);
            // it may dig its tip in, never get through: the front face is at -5, the back at -5.1
            Assert.True(rb.Transform.Position.Z > -5f && dart.WorldBounds.Min.Z > -5.05f,
                $"through the wall at step {i}: centre {rb.Transform.Position.Z}, tip {dart.WorldBounds.Min.Z}");
        }
    }

    [Fact]
    public void DartCrossingAThinVolumeInOneStepStillEntersIt()
    {
        var world = new World();
        // The volume is 0.3 m deep and the dart 0.25 m long, so they overlap along only 0.55 m of
        // travel, while one step at 60 m/s covers 1.2 m. The enter must not depend on where a step
        // happens to end.
        var volume = Box(world, "Enemy", new Vector3(0f, 1f, -5f), new Vector3(1f, 2f, 0.3f), trigger: true);
        var log = volume.GameObject.AddComponent<TriggerLog>();
        var dart = Box(world, "Dart", new Vector3(0f, 1f, 0f), new Vector3(0.03f, 0.03f, 0.25f));
        var rb = dart.GameObject.AddComponent<Rigidbody>();
        rb.ContinuousCollision = true;
        rb.UseGravity = false;
        world.Step(Step);
        rb.Velocity = new Vector3(0f, 0f, -60f);
        world.RunFor(0.3f, Step);
        Assert.Equal(1, log.Count("enter Dart"));
        // The volume ends at z = -5.15. Being beyond -6 shows that a trigger reports the dart
        // without stopping it.
        Assert.True(rb.Transform.Position.Z < -6f);
    }

    [Fact]
    public void DroppedItemReportsOneImpactWithItsSpeed()
    {
        var world = new World();
        var floor = Floor(world);
        var floorLog = floor.GameObject.AddComponent<CollisionLog>();
        // The centre is the 1.25 m drop plus half the cup's height, so its underside falls exactly
        // 1.25 m.
        var rb = Crate(world, new Vector3(0f, 1.25f + 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), name: "Cup");
        var log = rb.GameObject.AddComponent<CollisionLog>();
        world.RunFor(3f, Step);

        // fell 1.25 m: about 5 m/s at the floor
        var hit = Assert.Single(log.Hits);
        Assert.Equal("Floor", hit.GameObject.Name);
        // The square root of 2 × 9.81 × 1.25 is about 4.95 m/s. The hit must carry the speed from
        // before the contact stopped the cup, since afterwards it would read near zero.
        Assert.InRange(hit.RelativeVelocity.Length(), 4.5f, 5.5f);
        Assert.True(hit.Normal.Y > 0.99f);
        // Both objects of a contact get the callback, each naming the other one.
        var other = Assert.Single(floorLog.Hits);
        Assert.Equal("Cup", other.GameObject.Name);

        // picked up and dropped again: a new impact; waking on the floor is none
        rb.WakeUp();
        world.RunFor(1f, Step);
        Assert.Single(log.Hits);
        // Writing the position breaks the contact, and the underside then falls 0.75 m. The hit
        // count is cumulative, so the new impact makes it 2.
        rb.Transform.Position = new Vector3(0f, 1f, 0f);
        world.RunFor(2f, Step);
        Assert.Equal(2, log.Hits.Count);
    }

    [Fact]
    public void KinematicBodyHoldsUntilSwitchedAndWhatRestsOnItFallsWithIt()
    {
        var world = new World();
        Floor(world);
        var board = Crate(world, new Vector3(0f, 2f, 0f), new Vector3(2f, 0.1f, 2f), name: "Planka");
        board.IsKinematic = true;
        // The underside starts at 2.1, just over the board's top at 2.05, so the box settles at
        // 2.05 + 0.2 = 2.25.
        var box = Crate(world, new Vector3(0f, 2.3f, 0f), new Vector3(0.4f, 0.4f, 0.4f), name: "Box");
        world.RunFor(2f, Step);
        Assert.Equal(2f, board.Transform.Position.Y, 3);
        Assert.Equal(2.25f, box.Transform.Position.Y, 2);
        Assert.True(box.IsSleeping);

        // The box is asleep here, so the board starting to fall has to wake it, or it would stay
        // in the air at 2.25. Afterwards the board lies at 0.05 and the box at 0.1 + 0.2 = 0.3.
        board.IsKinematic = false;
        world.RunFor(3f, Step);
        Assert.InRange(board.Transform.Position.Y, 0.04f, 0.06f);
        Assert.InRange(box.Transform.Position.Y, 0.29f, 0.31f);
    }

    [Fact]
    public void ForcesImpulsesAndTorquesChangeTheMotion()
    {
        var world = new World();
        // Without gravity, the velocities read below come only from the calls under test.
        world.Physics.Gravity = Vector3.Zero;
        var rb = Crate(world, Vector3.Zero, new Vector3(1f, 1f, 1f));
        rb.Mass = 2f;
        world.Step(Step);

        // An impulse is divided by the mass and shows at once, without a step: 4 / 2 = 2 m/s.
        rb.AddForce(new Vector3(4f, 0f, 0f), ForceMode.Impulse);
        Assert.Equal(2f, rb.Velocity.X, 4);
        // The default mode is a continuous force, which acts over the next step: 100 / 2 × 0.02 =
        // 1 m/s.
        rb.AddForce(new Vector3(0f, 100f, 0f));
        world.Step(Step);
        Assert.Equal(1f, rb.Velocity.Y, 3);

        // a push at the edge turns the body about its centre
        rb.Velocity = Vector3.Zero;
        // The lever points along +X and the push along -Z, so their cross product, the torque,
        // points along +Y. The centre also gets the full impulse, -1 / 2 = -0.5 m/s.
        rb.AddForceAtPosition(new Vector3(0f, 0f, -1f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        Assert.True(rb.AngularVelocity.Y > 0.1f);
        Assert.Equal(-0.5f, rb.Velocity.Z, 4);

        rb.AngularVelocity = Vector3.Zero;
        // A quarter turn about Y carries the body's own X axis onto world -Z, so a relative torque
        // about X must appear as negative Z spin. VelocityChange leaves inertia out, which makes
        // it exactly 1.
        rb.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        rb.AddRelativeTorque(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);
        Assert.Equal(-1f, rb.AngularVelocity.Z, 3);

        var kinematic = Crate(world, new Vector3(5f, 0f, 0f), Vector3.One);
        kinematic.IsKinematic = true;
        kinematic.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        Assert.Equal(Vector3.Zero, kinematic.Velocity);
    }

    [Fact]
    public void DragSlowsABodyDown()
    {
        var world = new World();
        world.Physics.Gravity = Vector3.Zero;
        var rb = Crate(world, Vector3.Zero, Vector3.One);
        rb.Drag = 2f;
        rb.Velocity = new Vector3(10f, 0f, 0f);
        world.RunFor(1f, Step);
        // Ideal decay gives 10 × e^-2, about 1.35 m/s. The wide range accepts the small
        // differences between ways of applying drag per step.
        Assert.InRange(rb.Velocity.X, 1f, 2f);
    }

    [Fact]
    public void MovePositionPlacesAKinematicBodyAtTheNextStep()
    {
        var world = new World();
        var rb = Crate(world, Vector3.Zero, Vector3.One);
        rb.IsKinematic = true;
        rb.MovePosition(new Vector3(0f, 0f, -2f));
        // The body reports its target immediately, while the transform keeps the old place until
        // the step carries the move out.
        Assert.Equal(new Vector3(0f, 0f, -2f), rb.Position);
        Assert.Equal(0f, rb.Transform.Position.Z);
        world.Step(Step);
        Assert.Equal(-2f, rb.Transform.Position.Z);
    }

    [Fact]
    public void RagdollOfAFewBodiesFallsAndLiesStill()
    {
        var world = new World();
        Floor(world);
        var root = world.CreateObject("HagvorRagdoll(Clone)");
        root.Transform.Position = new Vector3(0f, 1.2f, 0f);
        var parts = new List<Rigidbody>();
        // Parents the shape without keeping its world place, then sets the local offset, so the
        // Rigidbody is added once the part is in position. The parts hang under a root without a
        // body and are not joined.
        void Part(string name, Vector3 local, Collider shape)
        {
            shape.Transform.SetParent(root.Transform, false);
            shape.Transform.LocalPosition = local;
            parts.Add(shape.GameObject.AddComponent<Rigidbody>());
        }
        var torso = world.CreateObject("Torso").AddComponent<BoxCollider>();
        torso.Size = new Vector3(0.4f, 0.6f, 0.25f);
        Part("Torso", Vector3.Zero, torso);
        var head = world.CreateObject("Head").AddComponent<SphereCollider>();
        head.Radius = 0.12f;
        Part("Head", new Vector3(0.05f, 0.45f, 0f), head);
        foreach (var x in new[] { -0.12f, 0.12f })
        {
            var leg = world.CreateObject("Leg").AddComponent<CapsuleCollider>();
            leg.Radius = 0.08f;
            leg.Height = 0.8f;
            Part("Leg", new Vector3(x, -0.75f, 0.02f), leg);
        }
        // The torso is the first part added, so only it gets the sideways push; the others are
        // moved by contact and gravity.
        parts[0].AddForce(new Vector3(2f, 0f, 1f), ForceMode.VelocityChange);
        world.RunFor(8f, Step);
        foreach (var rb in parts)
        {
            Assert.True(rb.IsSleeping, $"{rb.Name} still moving at {rb.Velocity}");
            Assert.True(rb.GetComponent<Collider>()!.WorldBounds.Min.Y > -0.03f, $"{rb.Name} sank into the floor");
        }
    }

    [Fact]
    public void SleepingCrateFallsWhenTheFloorUnderItGoes()
    {
        var world = new World();
        Floor(world, top: -3f);
        var shelf = Box(world, "Shelf", new Vector3(0f, 0.9f, 0f), new Vector3(2f, 0.2f, 2f));
        var rb = Crate(world, new Vector3(0f, 1.5f, 0f), new Vector3(0.4f, 0.4f, 0.4f));
        world.RunFor(2f, Step);
        Assert.True(rb.IsSleeping);

        // The crate sleeps on the shelf's top at 1. Removing the support has to wake it, and it
        // then falls to the lower floor: -3 + 0.2 = -2.8.
        shelf.GameObject.SetActive(false);
        world.RunFor(2f, Step);
        Assert.Equal(-2.8f, rb.Transform.Position.Y, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void IgnoredPairsAndLayersLetABodyThrough(bool byLayer)
    {
        var world = new World();
        var floor = Floor(world);
        var rb = Crate(world, new Vector3(0f, 1f, 0f), new Vector3(0.4f, 0.4f, 0.4f), name: "Teddy");
        var teddy = rb.GetComponent<BoxCollider>()!;
        if (byLayer)
        {
            rb.GameObject.Layer = 9;
            // Works only while the floor is on layer 0, where Floor is expected to leave it.
            world.Physics.IgnoreLayerCollision(9, 0);
        }
        else
        {
            world.Physics.IgnoreCollision(teddy, floor);
        }
        world.RunFor(1f, Step);
        // Free fall for one second reaches about -3.9, while a floor that still collided would
        // hold the centre at 0.2.
        Assert.True(rb.Transform.Position.Y < -1f);
    }

    [Fact]
    public void KinematicBodyMovedByCodePushesWhatItMeets()
    {
        var world = new World();
        Floor(world);
        var crate = Crate(world, new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        var door = Crate(world, new Vector3(-1f, 0.5f, 0f), new Vector3(0.1f, 1f, 1f), name: "Door");
        door.IsKinematic = true;
        world.RunFor(1f, Step);
        Assert.True(crate.IsSleeping);

        for (var i = 0; i < 50; i++)
        {
            // Each move builds on the door's last target and is followed by one step, which makes
            // a steady 1 m/s. The door's front face ends at 0.05, so the sleeping crate must wake
            // and be pushed to about 0.3.
            door.MovePosition(door.Position + new Vector3(0.02f, 0f, 0f));
            world.Step(Step);
        }
        // the door went 1 m, to x = 0; the crate is ahead of it
        Assert.True(crate.Transform.Position.X > 0.25f, $"crate at {crate.Transform.Position.X}");
        Assert.Equal(0.25f, crate.Transform.Position.Y, 1);
    }
}
