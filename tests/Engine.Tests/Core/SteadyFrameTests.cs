using System.Collections;
using FiveDays.Engine.Animation;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Navigation;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Tests.Navigation;

namespace FiveDays.Engine.Tests.Core;

/// <summary>
/// A frame in which nothing starts or ends allocates nothing in the engine: updates and physics steps, a routine
/// that waits frame by frame, a walking character body touching the floor, a body resting in a trigger volume, an
/// agent given its destination every step, a box tossed up again each time it lands, a looping clip with an event,
/// looping and one-shot sound, a sound object and a body switched off and on again now and then (as a house plays a
/// sound by switching its object on), held keys and a held pointer. A garbage collection every few seconds is a
/// stutter the player sees.
/// </summary>
public class SteadyFrameTests
{
    private sealed class Walker : Component
    {
        public CharacterController Body = null!;
        public NavMeshAgent Agent = null!;
        public Vector3 A, B;
        private float t;

        public override void FixedUpdate()
        {
            t += Time.DeltaTime;
            var forward = MathF.Sin(t) > 0f;
            Body.Move((new Vector3(forward ? 1f : -1f, 0f, 0f) * 2f + World.Physics.Gravity) * Time.DeltaTime);
            Agent.SetDestination(forward ? A : B);
            World.Physics.Raycast(Transform.Position + Vector3.UnitY, Vector3.UnitX, 5f);
        }
    }

    private sealed class Counter : Component
    {
        public int Updates;
        public int Stays;

        public override void Update() => Updates++;
        public override void OnTriggerStay(Collider other) => Stays++;

        public IEnumerator EveryFrame()
        {
            while (true)
                yield return null;
        }
    }

    /// <summary>Tosses its body up whenever it lands, so it reports a new contact every second or so.</summary>
    private sealed class Tosser : Component
    {
        public int Landings;

        public override void OnCollisionEnter(Collision collision)
        {
            Landings++;
            GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 3f, 0f);
        }
    }

    /// <summary>One copy of the scene, with a frame that plays a footstep every twentieth frame and holds a pointer.</summary>
    private sealed class Rig
    {
        public required World World;
        public Counter Counter = null!;
        public Tosser Tosser = null!;
        public AudioSource Footsteps = null!;
        public AudioClip Step = null!;
        public NavMeshAgent Agent = null!;
        public GameObject Beep = null!;
        public GameObject Flap = null!;
        public int Swings;
        private int frames;

        public void Frame()
        {
            if (++frames % 20 == 0)
                Footsteps.PlayOneShot(Step);
            if (frames % 30 == 0)
            {
                Beep.SetActive(!Beep.ActiveSelf);
                Flap.SetActive(!Flap.ActiveSelf);
            }
            World.Input.SetPointer(0, new Vector2(100f + frames % 7, 100f), true);
            World.Step(1 / 60f);
        }
    }

    private static Rig Build()
    {
        var rig = new Rig { World = NavFixture.House() };
        var world = rig.World;
        world.Build(() =>
        {
            var walker = world.CreateObject("Walker");
            walker.Transform.Position = new Vector3(3f, 0.05f, 3f);
            var cc = walker.AddComponent<CharacterController>();
            cc.Height = 1.8f;
            cc.Radius = 0.4f;
            cc.Center = new Vector3(0f, 0.9f, 0f);
            var w = walker.AddComponent<Walker>();
            w.Body = cc;
            w.Agent = rig.Agent = NavFixture.Agent(world, new Vector3(12f, 0f, 7f));
            w.A = new Vector3(17f, 0f, 8f);
            w.B = new Vector3(12f, 0f, 8f);

            var zone = world.CreateObject("Zone");
            zone.Transform.Position = new Vector3(3f, 1f, 3f);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(6f, 2f, 4f);
            box.IsTrigger = true;
            rig.Counter = zone.AddComponent<Counter>();

            var crate = world.CreateObject("Crate");
            crate.Transform.Position = new Vector3(4f, 0.2f, 2f);
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
            crate.AddComponent<Rigidbody>();

            var box2 = world.CreateObject("TossedBox");
            box2.Transform.Position = new Vector3(8f, 0.5f, 2f);
            box2.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
            box2.AddComponent<Rigidbody>();
            rig.Tosser = box2.AddComponent<Tosser>();

            var lamp = world.CreateObject("Lamp");
            var swing = new AnimationClip("Swing", 1f, WrapMode.Loop)
                .Position("", (0f, new Vector3(5f, 2f, 5f)), (1f, new Vector3(5.5f, 2f, 5f)))
                .Event(0.5f, _ => rig.Swings++);
            var clips = lamp.AddComponent<FiveDays.Engine.Animation.Animation>();
            clips.AddClip(swing);
            clips.Play("Swing");

            var hum = world.CreateObject("Hum").AddComponent<AudioSource>();
            hum.Clip = new AudioClip("hum", new float[2205]);
            hum.Loop = true;
            hum.Play();
            rig.Footsteps = world.CreateObject("Steps").AddComponent<AudioSource>();
            rig.Step = new AudioClip("step", new float[441]);
            rig.Beep = world.CreateObject("Beep");
            var beep = rig.Beep.AddComponent<AudioSource>();
            (beep.Clip, beep.PlayOnAwake) = (new AudioClip("beep", new float[441]), true);

            rig.Flap = world.CreateObject("Flap");
            rig.Flap.Transform.Position = new Vector3(6f, 1.5f, 6f);
            rig.Flap.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.05f, 0.5f);
            rig.Flap.AddComponent<Rigidbody>().IsKinematic = true;
        });
        world.Navigation.Bake();
        world.Input.SetKey("W", true);
        world.Step(1 / 60f);
        rig.Counter.StartCoroutine(rig.Counter.EveryFrame());
        return rig;
    }

    [Fact]
    public void ASteadyEngineFrameAllocatesNothing()
    {
        // Two copies step in turn. Now and then, more often on a busy machine, the runtime allocates a few
        // kilobytes once on this thread for itself, in whichever part of a frame happens to be running; the same
        // frame of the other copy allocates nothing. What the engine allocates comes in both copies on the same
        // frame, so a frame counts against it only when it allocated in both.
        var rigs = new[] { Build(), Build() };
        // long enough for every path to have run, lists to have grown and the runtime to have settled
        for (var i = 0; i < 600; i++)
            foreach (var rig in rigs)
                rig.Frame();
        var meter = new AllocationMeter();
        rigs[0].World.Meter = meter;
        for (var i = 0; i < 60; i++)
            foreach (var rig in rigs)
                rig.Frame();
        meter.Reset();

        var allocating = new List<string>();
        var bytes = new long[2];
        for (var i = 0; i < 300; i++)
        {
            for (var r = 0; r < 2; r++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                rigs[r].Frame();
                bytes[r] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            if (bytes[0] > 0 && bytes[1] > 0)
                allocating.Add($"frame {i}: {bytes[0]} B");
        }

        Assert.True(allocating.Count == 0, $"{allocating.Count} of 300 frames allocated ({string.Join(", ", allocating.Take(5))}):\n{meter.Report()}");
        foreach (var rig in rigs)
        {
            Assert.True(rig.Counter.Updates > 900 && rig.Counter.Stays > 0 && rig.Swings > 5);
            Assert.True(rig.Agent.Transform.Position.X > 12.5f, "the agent never walked");
            Assert.True(rig.Tosser.Landings > 10, $"the box landed only {rig.Tosser.Landings} times");
        }
    }
}
