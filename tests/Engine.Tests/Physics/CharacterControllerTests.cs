/*
 * Walks a CharacterController through small scenes and checks where its capsule ends up, whether
 * it counts as grounded and which contacts it reports. Room builds a world with a floor, a body
 * and a Walker. A test then adds obstacles, sets Walk and runs the world, and each physics step
 * the Walker's FixedUpdate feeds one Move to the body. Contacts come back through
 * OnControllerColliderHit into Walker.Hits.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using static FiveDays.Engine.Tests.Physics.PhysicsScene;

namespace FiveDays.Engine.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// Seconds per physics step; fifty of them make one second of simulated time.
    /// </summary>
    private const float Step = 0.02f;

    /// <summary>Moves the body each physics step the way the first-person controller does: walk plus a constant fall.</summary>
    private sealed class Walker : Component
    {
        public CharacterController Body = null!;
        public Vector3 Walk;
        public readonly List<ControllerColliderHit> Hits = new();

        /// <summary>
        /// The fall is a fixed speed, not an acceleration: 9.81 m/s times 0.02 s is about 0.196 m
        /// per step. The constant downward part keeps pressing the body onto the floor while it
        /// walks.
        /// </summary>
        public override void FixedUpdate() => Body.Move((Walk + new Vector3(0f, -9.81f, 0f)) * Time.DeltaTime);
        public override void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add(hit);
    }

    /// <summary>
    /// The floor's top face is at height 0, so feet.Y is the height the body starts above it.
    /// </summary>
    private static (World World, CharacterController Body, Walker Walker) Room(Vector3 feet)
    {
        var world = new World(seed: 1);
        Floor(world);
        var body = Character(world, feet);
        var walker = body.GameObject.AddComponent<Walker>();
        // Has to be set before the world is stepped, because FixedUpdate uses Body without a null
        // check.
        walker.Body = body;
        return (world, body, walker);
    }

    [Fact]
    public void FallsOntoTheFloorAndStandsGrounded()
    {
        var (world, body, _) = Room(new Vector3(0f, 2f, 0f));
        // One step lowers the feet from 2 m to about 1.8 m, so the body is still in the air.
        // Landing takes about 11 steps, well inside the following second.
        world.Step(Step);
        Assert.False(body.IsGrounded);
        world.RunFor(1f, Step);
        Assert.True(body.IsGrounded);
        Assert.InRange(FeetOf(body), 0f, 0.05f);
        // The Walker still asks for 9.81 m/s downward, so a zero here shows that Velocity reports
        // the motion achieved, not the motion requested.
        Assert.Equal(0f, body.Velocity.Y, 3);

        // standing still with no downward part in the move still counts as grounded
        body.Move(Vector3.Zero);
        Assert.True(body.IsGrounded);
    }

    [Fact]
    public void SlidesAlongAWallItWalksInto()
    {
        var (world, body, walker) = Room(Vector3.Zero);
        // The wall is 0.2 m thick around z = -2, so its near face is at -1.9. It reaches from x =
        // -10 to 10, too far for the body to slide off its end.
        Box(world, "Wall", new Vector3(0f, 1.5f, -2f), new Vector3(20f, 3f, 0.2f));
        // diagonally into the wall: the part along the wall survives
        walker.Walk = new Vector3(3f, 0f, -3f);
        world.RunFor(2f, Step);
        var p = body.Transform.Position;
        // The capsule's centre stops one radius short of the face: -1.9 + 0.4 = -1.5, give or take
        // 0.05.
        Assert.InRange(p.Z, -1.9f + body.Radius - 0.05f, -1.9f + body.Radius + 0.05f);
        // Unhindered, 3 m/s for 2 s gives 6 m along X; the lower bound of 4 allows for some loss
        // while sliding.
        Assert.InRange(p.X, 4f, 6.5f);
        Assert.True(body.IsGrounded);
        // The wall's normal points back at the body, toward +Z.
        Assert.Contains(walker.Hits, h => h.GameObject.Name == "Wall" && h.Normal.Z > 0.9f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    [InlineData(2f, false)]
    public void ClimbsStepsUpToTheStepOffsetAndNothingTaller(float height, bool climbs)
    {
        // StepOffset is left at its default, so the cases hold only while 0.25 m lies within it
        // and 0.5 m beyond it.
        var (world, body, walker) = Room(Vector3.Zero);
        // Centring the box at half its height puts its base on the floor and its top at height.
        // Its near face is at z = -2.
        Box(world, "Step", new Vector3(0f, height / 2f, -3f), new Vector3(4f, height, 2f));
        walker.Walk = new Vector3(0f, 0f, -2f);
        world.RunFor(2f, Step);
        if (climbs)
        {
            // At 2 m/s for 2 s the body covers up to 4 m, so it must be standing on top and well
            // past the face at -2.
            Assert.InRange(FeetOf(body), height - 0.01f, height + 0.05f);
            Assert.True(body.Transform.Position.Z < -2.5f);
        }
        else
        {
            Assert.InRange(FeetOf(body), 0f, 0.05f);
            Assert.InRange(body.Transform.Position.Z, -2f + body.Radius - 0.05f, -2f + body.Radius + 0.05f);
        }
        Assert.True(body.IsGrounded);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void WalksUpSlopesWithinTheLimitOnly(float degrees, bool climbs)
    {
        var (world, body, walker) = Room(Vector3.Zero);
        // a long ramp rising toward -Z from z = -1
        var rad = degrees * MathUtil.Deg2Rad;
        var len = 6f;
        // Midpoint of a 6 m line that leaves the floor at z = -1. At 30 degrees that is y = 0.5 *
        // 3 = 1.5 and z = -1 - 0.866 * 3, about -3.6.
        var mid = new Vector3(0f, MathF.Sin(rad) * len / 2f, -1f - MathF.Cos(rad) * len / 2f);
        Box(world, "Ramp", mid - new Vector3(0f, MathF.Cos(rad), -MathF.Sin(rad)) * 0.05f, new Vector3(4f, 0.1f, len),
            rotation: MathUtil.Euler(degrees, 0f, 0f));
        walker.Walk = new Vector3(0f, 0f, -2f);
        world.RunFor(2f, Step);
        // A climber must gain more than 1 m. On the steep ramp the bound still leaves room for a
        // lift of up to StepOffset at the ramp's foot.
        if (climbs)
            Assert.True(FeetOf(body) > 1f, $"feet at {FeetOf(body)}");
        else
            Assert.True(FeetOf(body) < body.StepOffset + 0.1f, $"feet at {FeetOf(body)}");
    }

    [Fact]
    public void CrouchingShrinksTheBodyAndStandingUpRestsItOnTheFloorAgain()
    {
        var (world, body, _) = Room(Vector3.Zero);
        body.Height = 2.4f;
        // Half the height, so the capsule's lowest point sits at the object's origin.
        body.Center = new Vector3(0f, 1.2f, 0f);
        world.RunFor(0.5f, Step);
        Assert.InRange(FeetOf(body), 0f, 0.05f);

        // the game changes only the height; the shrunk capsule drops back to the floor
        body.Height = 1.3f;
        // Center stays at 1.2, so the 1.3 m capsule now spans 0.55 to 1.85 above the origin. Its
        // feet hang 0.55 m up until the Walker's fall brings them down in about three steps.
        world.RunFor(0.5f, Step);
        Assert.InRange(FeetOf(body), 0f, 0.05f);
        Assert.InRange(body.WorldBounds.Max.Y, 1.25f, 1.4f);
        // under a table top at 1.5 m a crouched body fits
        Box(world, "Table", new Vector3(0f, 1.6f, -3f), new Vector3(2f, 0.2f, 2f));

        // The origin now lies about 0.55 m below the floor, so growing around the same centre
        // pushes the feet that far into the slab. The body must be lifted out again.
        body.Height = 2.4f;
        world.RunFor(0.5f, Step);
        Assert.InRange(FeetOf(body), 0f, 0.05f);
        Assert.True(body.IsGrounded);
    }

    [Fact]
    public void TriggersAndIgnoredCollidersDoNotBlock()
    {
        var (world, body, walker) = Room(Vector3.Zero);
        Box(world, "Zone", new Vector3(0f, 1f, -2f), new Vector3(4f, 2f, 0.5f), trigger: true);
        var door = Box(world, "Door", new Vector3(0f, 1f, -4f), new Vector3(4f, 2f, 0.1f));
        // The door is solid and would stop the walk at z = -4; only this call lets the body
        // through.
        world.Physics.IgnoreCollision(body, door);
        walker.Walk = new Vector3(0f, 0f, -3f);
        world.RunFor(2f, Step);
        // At 3 m/s for 2 s the body gets to about z = -6, past both the zone and the door.
        Assert.True(body.Transform.Position.Z < -5f);
        Assert.DoesNotContain(walker.Hits, h => h.GameObject.Name is "Zone" or "Door");
    }

    [Fact]
    public void ContactCallbackCarriesTheMoveDirection()
    {
        var (world, body, walker) = Room(Vector3.Zero);
        world.RunFor(0.2f, Step);
        // Walk is zero, so the moves go straight down and the latest contact is with the floor.
        var floorHit = walker.Hits[^1];
        Assert.Equal("Floor", floorHit.GameObject.Name);
        Assert.Equal(Vector3.UnitY, floorHit.Normal);
        Assert.True(floorHit.MoveDirection.Y < -0.99f);
        Assert.Same(body, floorHit.Controller);
    }

    [Fact]
    public void TeleportingMovesTheBodyWithoutSweeping()
    {
        var (world, body, _) = Room(Vector3.Zero);
        Box(world, "Wall", new Vector3(0f, 1.5f, -2f), new Vector3(20f, 3f, 0.2f));
        world.RunFor(0.2f, Step);
        // The straight path from z = 0 to -5 crosses the wall. Writing the position bypasses Move,
        // so the wall must not hold the body back.
        body.Transform.Position = new Vector3(0f, 0.5f, -5f);
        world.RunFor(0.5f, Step);
        Assert.Equal(-5f, body.Transform.Position.Z, 3);
        Assert.True(body.IsGrounded);
    }

    [Fact]
    public void TeleportedIntoAWallTheBodyIsPushedOutToTheNearerSide()
    {
        var (world, body, _) = Room(Vector3.Zero);
        Box(world, "Wall", new Vector3(0f, 1.5f, -2f), new Vector3(20f, 3f, 0.4f));
        // The wall spans z = -2.2 to -1.8. The centre is 0.1 m from the far face and 0.3 m from
        // the near one, so the way out is toward -Z, to about -2.6.
        body.Transform.Position = new Vector3(0f, 0.02f, -2.1f);
        world.Step(Step);
        var z = body.Transform.Position.Z;
        Assert.True(z <= -2.2f - body.Radius + 0.01f, $"z {z}");
    }

    [Fact]
    public void BodySwitchedOffDoesNotMove()
    {
        var (world, body, _) = Room(new Vector3(0f, 1f, 0f));
        body.Enabled = false;
        // The world is not stepped here, so this direct call is the only thing that could move the
        // body.
        Assert.Equal(CollisionFlags.None, body.Move(new Vector3(0f, 0f, -1f)));
        Assert.Equal(0f, body.Transform.Position.Z);
    }
}
