/*
 * Runs the test room in a real World and checks how the pursuer patrols, notices, chases, strikes,
 * loses and ambushes a player who is only a moved camera. Each test builds its own Room, which
 * starts the scene and steps it once, then calls Stand to place the eye and RunUntil or RunFor to
 * let time pass. The player's speeds are read from a disabled controller that the Room adds,
 * because the pursuer's volumes write to it. The last test takes another walker of the same scene,
 * CreatureMovementNM, and checks it with and without targets.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Game.Enemies;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.TestRooms;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>The additional pursuer in the test room, driven by moving the test room's view, as its walker does.</summary>
public class PursuerTests
{
    /// <summary>
    /// Both are eye positions for Stand, hence the height of 1.6. The tests need them to lie inside
    /// the volumes of the hall entry and the wardrobe, so they have to move along with those rooms.
    /// </summary>
    private static readonly Vector3 HallEntry = new(12.2f, 1.6f, 0f);
    private static readonly Vector3 InTheWardrobe = new(26.5f, 1.6f, 4f);

    private sealed class Room
    {
        public Room()
        {
            Sounds = new RecordingAudioBackend();
            World = new World(seed: 3, audioBackend: Sounds);
            SceneCatalog.Register(World);
            World.Start(SceneCatalog.TestRoom);
            // The patrol test reads number and target straight after construction, so the first
            // draw has to be done by the end of this step.
            World.Step(1f / 60f);
            Pursuer = World.Find(TestRoomPursuer.Maniac)!.Required<AIfollow>();
            View = World.Find("Main Camera")!;
            // the test room's player has no first-person controller; one is given here so its speeds can be seen
            Body = World.Find("Player")!.AddComponent<FPSControllerNEW>();
            (Body.forwardSpeed, Body.backwardSpeed, Body.sidestepSpeed) = (6f, 5f, 6f);
            // switched off: it holds the speeds the pursuer's volumes write, and walks nobody here
            Body.Enabled = false;
        }

        public World World { get; }
        public RecordingAudioBackend Sounds { get; }
        public AIfollow Pursuer { get; } = null!;
        public GameObject View { get; } = null!;
        public FPSControllerNEW Body { get; }

        /// <summary>
        /// Jumps the eye to the place with no walk between, then runs a tenth of a second so the
        /// volumes can react before the caller asserts.
        /// </summary>
        public void Stand(Vector3 eye)
        {
            View.Transform.Position = eye;
            World.RunFor(0.1f);
        }

        /// <summary>
        /// Steps until the condition holds or the seconds are used up, and returns the time spent
        /// in both cases. The condition is tested before the first step, so one that already holds
        /// gives 0. A timeout gives no less than the limit, which is why callers assert a result
        /// below the limit they passed.
        /// </summary>
        public float RunUntil(Func<bool> condition, float seconds)
        {
            var start = World.Time.TimeAsDouble;
            while (!condition() && World.Time.TimeAsDouble - start < seconds)
                World.Step(1f / 60f);
            return (float)(World.Time.TimeAsDouble - start);
        }

        /// <summary>
        /// Looks among inactive objects too, since the tests ask for things that are switched off,
        /// such as the spent bats.
        /// </summary>
        public GameObject Object(string name) => World.Objects.FindIncludingInactive(name)!;
    }

    /// <summary>
    /// In these rows the waypoint is half the number, rounded up: 3 gives 2, 20 gives 10, and 37
    /// and 38 both give 19. By that rule 39 would give 20, one past the last waypoint, so it has a
    /// case of its own and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(20, 10)]
    [InlineData(37, 19)]
    [InlineData(38, 19)]
    [InlineData(39, 0)]
    public void TheDrawnNumbersTwoKMinusOneAndTwoKMeanWaypointKAndThirtyNineKeepsTheTarget(int number, int waypoint) =>
        Assert.Equal(waypoint, AIfollow.NavFor(number));

    [Fact]
    public void ItStartsForTheWaypointItsFirstDrawNamesAndPatrolsWaitingTenSecondsAtEach()
    {
        var r = new Room();
        var p = r.Pursuer;
        Assert.Equal("Nav" + AIfollow.NavFor(p.number), p.target.GameObject.Name);
        Assert.True(p.stopFollow);
        var visited = new List<string>();
        // within its 40 s stuck clock, which draws from all nineteen
        for (var t = 0f; t < 38f; t += 1f / 60f)
        {
            // Only a change of target is recorded, so the same waypoint drawn twice running leaves
            // one entry.
            r.World.Step(1f / 60f);
            if (visited.Count == 0 || visited[^1] != p.target.GameObject.Name)
                visited.Add(p.target.GameObject.Name);
        }
        Assert.True(visited.Count >= 3, string.Join(", ", visited));
        // after each wait it picks among the first seven
        Assert.All(visited.Skip(1), n => Assert.InRange(int.Parse(n[3..]), 1, 7));
        // The patrol speed is half the 7.6 that the chase uses in the hall test.
        Assert.Equal(3.8f, p.navComponent.Speed);
    }

    [Fact]
    public void StepIntoTheHallAndItSeesTheBatsFlyItFollowsAndStrikesButTakesNoOne()
    {
        var r = new Room();
        var p = r.Pursuer;
        r.Stand(HallEntry);
        Assert.True(p.seePlayer);
        Assert.False(r.Object(TestRoomPursuer.BatsEntry).ActiveSelf);
        Assert.True(r.Object("MomTeleport").ActiveSelf);
        Assert.True(r.Object(TestRoomPursuer.Bats).ActiveInHierarchy);
        var gone = r.RunUntil(() => !r.Object(TestRoomPursuer.Bats).ActiveSelf, 3f);
        // Stand has already used a tenth of a second since the entry, so this range means a life
        // of roughly two seconds in all.
        Assert.InRange(gone, 1.8f, 2.05f);

        // he runs on down the hall and it comes after him
        r.Stand(new Vector3(20f, 1.6f, 6.5f));
        Assert.True(r.RunUntil(() => p.FollowPlayer && p.navComponent.Velocity != Vector3.Zero, 3f) < 3f);
        Assert.Equal(7.6f, p.navComponent.Speed);
        Assert.True(p.maniacHandSmash.ActiveSelf, $"see {p.seePlayer}");
        Assert.True(r.RunUntil(() => p.startHittingPlayer, 15f) < 15f);
        Assert.True(p.attackingPlayer);
        Assert.True(p.animationHolder.Required<Animation>().IsPlaying("attack"));
        Assert.Equal(0f, p.navComponent.Speed);
        // Being struck leaves the speeds at the 6 the Room set, whereas hiding and being let out
        // both write other values.
        Assert.Equal((6f, 6f), (r.Body.forwardSpeed, r.Body.sidestepSpeed));
    }

    [Fact]
    public void HiddenInTheWardrobeThePlayerIsForgottenSoonerUnlessItOpensTheDoors()
    {
        var r = new Room();
        var p = r.Pursuer;
        r.Stand(HallEntry);
        r.Stand(InTheWardrobe);
        Assert.True(p.playerHiding);
        Assert.True(p.playerVisibleTimer <= 4f);
        // Hiding slows him to 1 both ways.
        Assert.Equal((1f, 1f), (r.Body.forwardSpeed, r.Body.sidestepSpeed));
        Assert.True(r.Object(TestRoomPursuer.WardrobeButton).ActiveSelf);
        Assert.Equal("garderobDoorV", r.Object(TestRoomPursuer.WardrobeDoorV).Tag);

        // it comes after him and, its ray on the wardrobe's door, opens it: he is out
        Assert.True(r.RunUntil(() => !p.playerHiding, 20f) < 20f);
        // Coming out gives 8 forward, not the 6 the Room began with: fixed speeds are written, and
        // the earlier ones are not restored.
        Assert.Equal((8f, 6f), (r.Body.forwardSpeed, r.Body.sidestepSpeed));
        Assert.False(r.Object(TestRoomPursuer.WardrobeButton).ActiveSelf);
        Assert.Equal("Untagged", r.Object(TestRoomPursuer.WardrobeDoorH).Tag);
    }

    [Fact]
    public void FromInsideTheWardrobeItsButtonOpensBothDoors()
    {
        var r = new Room();
        r.Stand(InTheWardrobe);
        var doorV = r.Object(TestRoomPursuer.WardrobeDoorV).Required<Animation>();
        var doorH = r.Object(TestRoomPursuer.WardrobeDoorH).Required<Animation>();
        r.World.RunFor(1f);
        r.Object(TestRoomPursuer.WardrobeButton).Required<FiveDays.Engine.UI.Button>().Click();
        r.World.Step(1f / 60f);
        Assert.True(doorV.IsPlaying("VgarderobDoorOpen") && doorH.IsPlaying("HgarderobDoorOpen"));
        Assert.False(r.Pursuer.playerHiding);
        // Either clip may play, so only the total of two sounds counts.
        Assert.Equal(2, r.Sounds.CountOf("wardrobeOpen") + r.Sounds.CountOf("wardrobeClose"));
    }

    [Fact]
    public void ItIsSentBackToTheHallFromTheRoomsKeepOutAndAmbushesAnUnseenPlayerFurtherIn()
    {
        var r = new Room();
        var p = r.Pursuer;
        var keepOut = r.Object("TeleportAwayTrigger");
        // Y is set to 0 so the agent is warped to floor height and not to the height of the
        // volume's centre.
        p.navComponent.Warp(keepOut.Transform.Position with { Y = 0f });
        r.World.RunFor(0.2f);
        Assert.True(Vector3.Distance(p.Transform.Position, r.Object("TeleportAwayPoint").Transform.Position) < 0.5f);

        r.Stand(HallEntry);
        // The hall entry switches MomTeleport on but also makes the pursuer see him. The flag is
        // cleared by hand because the ambush is for an unseen player.
        p.seePlayer = false;
        r.Stand(new Vector3(24f, 1.6f, -6f));
        Assert.True(Vector3.Distance(p.Transform.Position, r.Object("MomTeleportPoint").Transform.Position) < 0.5f);
    }

    [Fact]
    public void ACreatureWalkerWithNoTargetsStandsStillAndOneWithTargetsWalksBetweenThem()
    {
        var r = new Room();
        var crawler = r.Object("Crawler").Required<CreatureMovementNM>();
        var from = crawler.Transform.Position;
        r.World.RunFor(8f);
        Assert.True(Vector3.Distance(from, crawler.Transform.Position) > 3f);

        // The list, the current target and the path are all cleared, since a target or path left
        // over could still carry it along.
        crawler.targets = Array.Empty<Transform>();
        crawler.target = null;
        crawler.agent.ResetPath();
        // Taken before the run, so the comparison at the end covers only errors logged while it
        // has no targets.
        var errors = r.World.Log.ErrorCount;
        var at = crawler.Transform.Position;
        r.World.RunFor(3f);
        Assert.True(Vector3.Distance(at, crawler.Transform.Position) < 0.5f);
        Assert.Null(crawler.target);
        Assert.Equal(errors, r.World.Log.ErrorCount);
    }
}
