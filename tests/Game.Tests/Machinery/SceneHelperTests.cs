/*
 * Exercises the small scene components one by one, mostly by building a few objects in a Room,
 * letting time pass and reading the outcome. Room is a fresh world with a recording sound backend
 * and helpers for a standing player and a wall, so no state passes between tests. Components act
 * as the world steps, so a test sets their fields first and steps before it asserts. The last test
 * runs in the full house, to see some of the helpers where the game uses them.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Machinery;

/// <summary>The small helpers the scene puts on objects, each in a small world of its own or where the house uses it.</summary>
public sealed class SceneHelperTests
{
    private const float Frame = 1f / 60f;

    private sealed class Room
    {
        /// <summary>
        /// The single step is over before a test adds its objects, so they all join a world that is
        /// already running.
        /// </summary>
        public Room()
        {
            Sounds = new RecordingAudioBackend();
            World = new World(seed: 2, audioBackend: Sounds);
            World.Step(Frame);
        }

        public World World { get; }
        public RecordingAudioBackend Sounds { get; }

        /// <summary>A floor and a player's body standing on it.</summary>
        public (GameObject Player, CharacterController Body) Player(Vector3 at)
        {
            // The floor is 0.2 thick and centred at -0.1, so its top lies at height 0. The player
            // is placed 1 above the given point, half of his Height of 2.
            var floor = World.CreateObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.1f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 0.2f, 40f);
            var player = World.CreateObject(ObjectNames.Player);
            player.Tag = Tags.Player;
            player.Transform.Position = at + new Vector3(0f, 1f, 0f);
            var body = player.AddComponent<CharacterController>();
            body.Height = 2f;
            body.Radius = 0.3f;
            return (player, body);
        }

        /// <summary>
        /// Thin along X (0.2), 3 high and 4 long along Z; a centre at height 1.5 stands it on the
        /// floor.
        /// </summary>
        public GameObject Wall(string name, Vector3 at)
        {
            var wall = World.CreateObject(name);
            wall.Transform.Position = at;
            wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 3f, 4f);
            return wall;
        }
    }

    /// <summary>
    /// The seconds are handed to the component only for PlayingRadioDisable and disablescript3. For
    /// the other two they have to match the time the component keeps by itself.
    /// </summary>
    public static TheoryData<string, float> SwitchOffs() => new()
    {
        { nameof(disableScript), 2f },
        { nameof(disableScript2), 10f },
        { nameof(PlayingRadioDisable), 1.5f },
        { nameof(disablescript3), 0.7f },
    };

    /// <summary>
    /// A routine stops when its object is switched off, so the routine of an earlier switch-on never ends a later one:
    /// the object lives its time after its last switch-on.
    /// </summary>
    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void ASelfSwitchingObjectLivesItsTimeAfterEachSwitchOn(string kind, float seconds)
    {
        var r = new Room();
        var go = r.World.CreateObject("Sound");
        // Switched off before the components are added, so their first run begins with the
        // SetActive(true) below, and so does the first sound.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Synth.Sine(440f, 0.2f, 1f, "beep");
        source.PlayOnAwake = true;
        switch (kind)
        {
            case nameof(disableScript):
                go.AddComponent<disableScript>();
                break;
            case nameof(disableScript2):
                go.AddComponent<disableScript2>();
                break;
            case nameof(PlayingRadioDisable):
                go.AddComponent<PlayingRadioDisable>().time = seconds;
                break;
            default:
                go.AddComponent<disablescript3>().time = seconds;
                break;
        }

        go.SetActive(true);
        r.World.RunFor(seconds * 0.5f);
        go.SetActive(false);
        go.SetActive(true);
        // With 2 s as the time: 1 s, off and on, then 1.5 s makes 2.5 s since the first switch-on
        // but 1.5 s since the second. A routine left over from the first would have ended the
        // object by now.
        r.World.RunFor(seconds * 0.75f);
        Assert.True(go.ActiveSelf);
        // Together 0.75 and 0.3 make 1.05 times the span since the second switch-on, just past the
        // end.
        r.World.RunFor(seconds * 0.3f);
        Assert.False(go.ActiveSelf);
        // switched on again, its sound plays again
        go.SetActive(true);
        r.World.Step(Frame);
        // Three switch-ons, three plays: the first, the restart halfway and the one just made.
        Assert.Equal(3, r.Sounds.CountOf("beep"));
    }

    /// <summary>
    /// The runs add up, so each check stands at a time since the start: the puff is alive at about
    /// 1.2 s and gone at 1.4 s, the text is gone by 3.1 s, the 5 s timer has run out by 5.1 s, and
    /// the trigger's target lives at 19.1 s and is gone at 20.2 s. Changing one run shifts all the
    /// checks after it.
    /// </summary>
    [Fact]
    public void TheDestroyersTakeTheirObjectAfterTheirTimeAndAZeroTimerOnTheNextFrame()
    {
        var r = new Room();
        var text = r.World.CreateObject("Text");
        text.AddComponent<DestroyText>();
        var puff = r.World.CreateObject("Puff");
        puff.AddComponent<destroyInSeconds>();
        var target = r.World.CreateObject("Target");
        var now = r.World.CreateObject("Now");
        // The timer is left as it is here, and the object goes on the very next step; the other
        // destroyer below is given 5 s.
        r.World.CreateObject("Destroyer").AddComponent<destroyObjects>().@object = now;
        var later = r.World.CreateObject("Later");
        var timed = r.World.CreateObject("Timed").AddComponent<destroyObjects>();
        timed.@object = later;
        timed.timer = 5f;
        r.World.CreateObject("Trigger").AddComponent<triggerDestroy>().Parent = target;

        r.World.Step(Frame);
        Assert.True(now.IsDestroyed);
        r.World.RunFor(1.2f);
        Assert.False(puff.IsDestroyed);
        r.World.RunFor(0.2f);
        Assert.True(puff.IsDestroyed);
        r.World.RunFor(1.7f);
        Assert.True(text.IsDestroyed);
        r.World.RunFor(2f);
        Assert.True(later.IsDestroyed);
        r.World.RunFor(14f);
        Assert.False(target.IsDestroyed);
        r.World.RunFor(1.1f);
        Assert.True(target.IsDestroyed);
    }

    [Fact]
    public void ThePlayerPassesThroughWhatTheCollisionIgnorersName()
    {
        var r = new Room();
        var (player, body) = r.Player(Vector3.Zero);
        var trap = r.Wall("Trap", new Vector3(1f, 1.5f, 0f));
        var own = r.Wall("Own", new Vector3(-1f, 1.5f, 0f));
        var fromStart = r.Wall("FromStart", new Vector3(0f, 1.5f, 1f));
        // A quarter turn lays the wall's long side across the walk along Z.
        fromStart.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        fromStart.AddComponent<ignoreCollision>().player = player;
        // Kept 10 below the floor, out of the player's reach, until the test wants him inside it.
        var volume = r.World.CreateObject("Volume");
        volume.Transform.Position = new Vector3(0f, -10f, 0f);
        volume.AddComponent<BoxCollider>().IsTrigger = true;
        volume.AddComponent<ignoreCollider>().trap = trap;
        // This trigger reaches 0.6 from the wall's centre, the solid box only 0.1. With a radius
        // of 0.3 the player enters the trigger at 0.9 and would touch the wall at 0.4, so there is
        // room for the collision to be turned off before he gets there.
        var ownVolume = own.AddComponent<BoxCollider>();
        ownVolume.IsTrigger = true;
        ownVolume.Size = new Vector3(1.2f, 3f, 4f);
        own.AddComponent<ignoreCollisionObject>();
        r.World.Step(Frame);

        // Sixty moves at 3 units a second cover 3 units when nothing is in the way; a wall 1 away
        // stops him near 0.6 (1 - 0.1 - 0.3), hence the limits of 2.5 and 1. He is put back and
        // the world stepped, so every walk starts from the same spot.
        float Walk(Vector3 dir)
        {
            var from = player.Transform.Position;
            for (var i = 0; i < 60; i++)
            {
                body.Move(dir * Frame * 3f);
                r.World.Step(Frame);
            }
            var moved = Vector3.Dot(player.Transform.Position - from, dir);
            player.Transform.Position = from;
            r.World.Step(Frame);
            return moved;
        }

        // the wall named by ignoreCollision never stops him
        Assert.True(Walk(Vector3.UnitZ) > 2.5f);
        // the trap's wall stops him until he has been in the volume that names it
        Assert.True(Walk(Vector3.UnitX) < 1f);
        // the wall that carries its own volume lets him through once he walks into the volume round it
        Assert.True(Walk(-Vector3.UnitX) > 2.5f);
        // The volume is brought to the player and taken away again before he walks, so the last
        // check shows that the passage stays open after he has left it.
        volume.Transform.Position = player.Transform.Position;
        r.World.RunFor(0.1f);
        volume.Transform.Position = new Vector3(0f, -10f, 0f);
        r.World.RunFor(0.1f);
        Assert.True(Walk(Vector3.UnitX) > 2.5f);
    }

    /// <summary>
    /// The limit itself still pushes: -0.3 does and -0.31 does not.
    /// </summary>
    public static TheoryData<bool, float, bool> Pushes() => new()
    {
        // kinematic body, vertical part of the move, pushed
        { false, 0f, true },
        { false, -0.3f, true },
        { false, -0.31f, false },
        { true, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void ThePlayerPushesLooseBodiesAlongButNotWhenSteppingDownOntoThemNorKinematicOnes(bool kinematic, float down, bool pushed)
    {
        var r = new Room();
        var (player, body) = r.Player(Vector3.Zero);
        var push = player.AddComponent<pushRigidbody>();
        var crate = r.World.CreateObject("Crate");
        crate.Transform.Position = new Vector3(3f, 0.3f, 0f);
        var box = crate.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, 0.6f, 0.6f);
        var rb = crate.AddComponent<Rigidbody>();
        rb.IsKinematic = kinematic;
        r.World.Step(Frame);

        // The flat part is shortened so that the whole direction keeps length one: with down at
        // -0.3 it is about 0.954 long.
        var flat = Vector3.Normalize(new Vector3(0.8f, 0f, 0.2f)) * MathF.Sqrt(1f - down * down);
        var dir = flat + new Vector3(0f, down, 0f);
        // Taken after the step, so that whatever speed the world has given the crate by then is
        // the value that must stay unchanged.
        var resting = rb.Velocity;
        // The hit is passed in by hand, which gives the exact direction that a real walk could
        // only approximate.
        push.OnControllerColliderHit(new ControllerColliderHit { Controller = body, Collider = box, MoveDirection = dir });
        if (pushed)
            Assert.Equal(flat * 2f, rb.Velocity);
        else
            Assert.Equal(resting, rb.Velocity);
    }

    [Fact]
    public void WalkingIntoACrateShovesItAlong()
    {
        var r = new Room();
        var (player, body) = r.Player(Vector3.Zero);
        player.AddComponent<pushRigidbody>();
        var crate = r.World.CreateObject("Crate");
        crate.Transform.Position = new Vector3(0.8f, 0.3f, 0f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
        crate.AddComponent<Rigidbody>();
        // Half a second lets the crate and the world settle, so the movement measured comes from
        // the walk.
        r.World.RunFor(0.5f);
        for (var i = 0; i < 60; i++)
        {
            // The slight downward part holds the player to the floor. As a direction it is about
            // -0.24, within the -0.3 limit, so the move still counts as a push.
            body.Move(new Vector3(2f, -0.5f, 0f) * Frame);
            r.World.Step(Frame);
        }
        // The crate starts at 0.8, so it has to travel more than half a unit.
        Assert.True(crate.Transform.Position.X > 1.3f, $"the crate moved on to {crate.Transform.Position}");
    }

    [Fact]
    public void SlowMotionSlowsTheGameAndGivesTheTimeScaleBackWhenItEnds()
    {
        var r = new Room();
        var slow = r.World.CreateObject("Slow");
        slow.AddComponent<SlowMotion>();
        r.World.Step(Frame);
        Assert.Equal(SlowMotion.Scale, r.World.Time.TimeScale);
        r.World.Destroy(slow);
        r.World.Step(Frame);
        Assert.Equal(1f, r.World.Time.TimeScale);

        // a pause that began meanwhile is not undone
        var again = r.World.CreateObject("Again");
        again.AddComponent<SlowMotion>();
        r.World.Step(Frame);
        // The pause replaces the slowed scale while the component is still on; switching it off
        // must then leave 0 and not restore the 1 seen above.
        r.World.Time.TimeScale = 0f;
        again.SetActive(false);
        Assert.Equal(0f, r.World.Time.TimeScale);
    }

    [Fact]
    public void AnimationSpeedAndDrawOrderAreSetWhenTheyStart()
    {
        var r = new Room();
        var clips = r.World.CreateObject("Clips").AddComponent<Animation>();
        // Two clips, to show that the speed reaches the first one added and leaves the other at 1.
        clips.AddClip(new AnimationClip("sweep", 2f, WrapMode.Loop));
        clips.AddClip(new AnimationClip("other", 1f));
        var speed = clips.GameObject.AddComponent<AnimationSpeed>();
        speed.animationTarget = clips;
        speed.speed = 1.3f;
        var decal = r.World.CreateObject("Decal");
        // The child has a material of its own, so the check on it shows that the draw order goes
        // down the hierarchy.
        var child = r.World.CreateObject("Stain", decal.Transform);
        child.AddComponent<MeshRenderer>().Material = new Material(Color.White);
        decal.AddComponent<MeshRenderer>().Material = new Material(Color.White);
        decal.AddComponent<InvinsibleObj>();
        r.World.Step(Frame);

        Assert.Equal(1.3f, clips["sweep"]!.Speed);
        Assert.Equal(1f, clips["other"]!.Speed);
        Assert.Equal(InvinsibleObj.Queue, decal.Required<MeshRenderer>().Material!.RenderQueue);
        Assert.Equal(InvinsibleObj.Queue, child.Required<MeshRenderer>().Material!.RenderQueue);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMeshCombinersJoinThePiecesIntoTheirOwnMesh(bool withCollider)
    {
        var r = new Room();
        var group = r.World.CreateObject("Group");
        group.Transform.Position = new Vector3(0f, 0f, 2f);
        // The group's renderer starts without a mesh, so the one read after the step can only have
        // come from the combiner.
        group.AddComponent<MeshRenderer>().Mesh = null!;
        foreach (var x in new[] { -1f, 1f })
        {
            var piece = r.World.CreateObject("Piece", group.Transform);
            piece.Transform.LocalPosition = new Vector3(x, 0.5f, 0f);
            piece.Transform.LocalScale = new Vector3(0.2f, 1f, 0.2f);
            piece.AddComponent<MeshRenderer>();
        }
        if (withCollider)
            group.AddComponent<CombineMesh>();
        else
            group.AddComponent<CombineMesh2>();
        r.World.Step(Frame);

        var mesh = group.Required<MeshRenderer>().Mesh;
        Assert.Equal(PrimitiveShape.Custom, mesh.Shape);
        // Two boxes of 24 vertices each, four for each of six faces, make 48.
        Assert.Equal(48, mesh.Vertices!.Length);
        Assert.All(group.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.True(group.ActiveSelf);
        // The group began at Z 2, so combining also moves it to the origin.
        Assert.Equal(Vector3.Zero, group.Transform.LocalPosition);
        Assert.Equal(withCollider, group.GetComponent<MeshCollider>() != null);
        if (withCollider)
        {
            var bounds = group.Required<MeshCollider>().WorldBounds;
            // The outer pieces are centred at -1 and 1 and are 0.2 wide, so the joined collider
            // ends 0.1 beyond each; the 3 is the number of decimals compared.
            Assert.Equal(-1.1f, bounds.Min.X, 3);
            Assert.Equal(1.1f, bounds.Max.X, 3);
        }
    }

    [Fact]
    public void TheFrameCountersShowTheRateInTheirLabels()
    {
        var r = new Room();
        var go = r.World.CreateObject("Counters");
        var a = go.AddComponent<TestFPS>();
        a.label = r.World.CreateObject("A").AddComponent<Text>();
        var b = go.AddComponent<FPSDisplay>();
        b.label = r.World.CreateObject("B").AddComponent<Text>();
        // Fixed frames of 1/50 s make the rate exact: 50 a second, 20 ms each. The second label is
        // read only after 4.2 s in all.
        r.World.RunFor(1.2f, 1f / 50f);
        Assert.Equal("FPS: 50", a.label.Content);
        r.World.RunFor(3f, 1f / 50f);
        Assert.Equal("20.0 ms (50 fps)", b.label.Content);
    }

    [Fact]
    public void InTheHouseTheRadioPlaysAgainAfterItsTuneAndTheTargetsSweepAtTheirOwnSpeeds()
    {
        var h = new CaptureTests.Hunt().Quiet();
        // The radio's sound object is switched off at this point, so a plain search for active
        // objects would not do.
        var radio = h.World.Objects.FindIncludingInactive(HouseUseRay.RadioSound)!;
        radio.SetActive(true);
        // The run goes 0.1 s past the clip's length, by which time the radio has switched itself
        // off.
        h.World.RunFor(radio.Required<AudioSource>().Clip!.Length + 0.1f);
        Assert.False(radio.ActiveSelf);
        radio.SetActive(true);
        h.World.Step(Frame);
        Assert.Equal(2, h.Run.Sounds.CountOf("radioTune"));

        // The targets are numbered from 1 and the speeds are indexed from 0; each target's clip
        // bears the same name as its object.
        for (var i = 1; i <= 3; i++)
            Assert.Equal(AtticFloor.TargetSpeeds[i - 1], h.World.Find($"Skjutplatta{i}")!.Required<Animation>()[$"Skjutplatta{i}"]!.Speed);
        Assert.NotNull(h.Player.GetComponent<pushRigidbody>());
    }
}
