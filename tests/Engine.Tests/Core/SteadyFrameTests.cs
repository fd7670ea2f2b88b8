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
/// looping and one-shot sound, held keys and a held pointer. A garbage collection every few seconds is a stutter the
/// player sees.
/// </summary>
public class SteadyFrameTests
{
    private sealed class Walker : Component
    {
        public CharacterController Body;
        public NavMeshAgent Agent;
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
            GetComponent<Rigidbody>().Velocity = new Vector3(0f, 3f, 0f);
        }
    }

    [Fact]
    public void ASteadyEngineFrameAllocatesNothing()
    {
        var world = NavFixture.House();
        var steps = 0;
        Counter counter = null;
        Tosser tosser = null;
        AudioSource footsteps = null;
        AudioClip step = null;
        NavMeshAgent agent = null;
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
            w.Agent = agent = NavFixture.Agent(world, new Vector3(12f, 0f, 7f));
            w.A = new Vector3(17f, 0f, 8f);
            w.B = new Vector3(12f, 0f, 8f);

            var zone = world.CreateObject("Zone");
            zone.Transform.Position = new Vector3(3f, 1f, 3f);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(6f, 2f, 4f);
            box.IsTrigger = true;
            counter = zone.AddComponent<Counter>();

            var crate = world.CreateObject("Crate");
            crate.Transform.Position = new Vector3(4f, 0.2f, 2f);
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
            crate.AddComponent<Rigidbody>();

            var box2 = world.CreateObject("TossedBox");
            box2.Transform.Position = new Vector3(8f, 0.5f, 2f);
            box2.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
            box2.AddComponent<Rigidbody>();
            tosser = box2.AddComponent<Tosser>();

            var lamp = world.CreateObject("Lamp");
            var swing = new AnimationClip("Swing", 1f, WrapMode.Loop)
                .Position("", (0f, new Vector3(5f, 2f, 5f)), (1f, new Vector3(5.5f, 2f, 5f)))
                .Event(0.5f, _ => steps++);
            var clips = lamp.AddComponent<FiveDays.Engine.Animation.Animation>();
            clips.AddClip(swing);
            clips.Play("Swing");

            var hum = world.CreateObject("Hum").AddComponent<AudioSource>();
            hum.Clip = new AudioClip("hum", new float[2205]);
            hum.Loop = true;
            hum.Play();
            footsteps = world.CreateObject("Steps").AddComponent<AudioSource>();
            step = new AudioClip("step", new float[441]);
        });
        world.Navigation.Bake();
        world.Input.SetKey("W", true);
        world.Step(1 / 60f);
        counter.StartCoroutine(counter.EveryFrame());

        // long enough for every path to have run, lists to have grown and the runtime to have settled
        var sounds = 0;
        void Frame()
        {
            if (++sounds % 20 == 0)
                footsteps.PlayOneShot(step);
            world.Input.SetPointer(0, new Vector2(100f + sounds % 7, 100f), true);
            world.Step(1 / 60f);
        }
        for (var i = 0; i < 600; i++)
            Frame();
        var meter = new AllocationMeter();
        world.Meter = meter;
        for (var i = 0; i < 60; i++)
            Frame();
        meter.Reset();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var landings = tosser.Landings;

        Assert.True(allocated == 0, $"{allocated} B in 300 frames:\n{meter.Report()}");
        Assert.True(counter.Updates > 900 && counter.Stays > 0 && steps > 5);
        Assert.True(agent.Transform.Position.X > 12.5f, "the agent never walked");
        Assert.True(landings > 10, $"the box landed only {landings} times");
    }
}
