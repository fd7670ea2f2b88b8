/*
 * Tests how a World replaces one scene with another: when the change happens, what survives it and
 * what is let go. The constructor registers three small scenes and starts Splash, so each test
 * begins inside a running scene. A test then asks for a scene with LoadScene and steps the world,
 * because the change comes with the step and not with the call. The memory test registers a larger
 * scene of its own and follows its objects through weak references.
 */
using System.Runtime.CompilerServices;
using FiveDays.Engine.Animation;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Navigation;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Tests.Physics;
using FiveDays.Engine.UI;
using AnimationComponent = FiveDays.Engine.Animation.Animation;

namespace FiveDays.Engine.Tests.Core;

public class SceneLoadTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so neither the world nor the list
    /// below carries over from one test to the next.
    /// </summary>
    private readonly World world = new(seed: 1);
    /// <summary>
    /// Each scene builder adds its name as it runs, so the list shows which scenes were really
    /// built, and in what order.
    /// </summary>
    private readonly List<string> loads = new();

    public SceneLoadTests()
    {
        // The order of registration matters to the tests: Menu comes second and is expected at
        // SceneIndex 1.
        world.Scenes.Register("Splash", w => { loads.Add("Splash"); w.CreateObject("SplashLogo"); });
        world.Scenes.Register("Menu", w => { loads.Add("Menu"); w.CreateObject("MenuCanvas"); });
        world.Scenes.Register("Scene", w => { loads.Add("Scene"); w.CreateObject("Player"); });
        world.Start("Splash");
    }

    [Fact]
    public void ALoadWaitsForTheFrameEndAndASecondRequestIsIgnored()
    {
        world.LoadScene("Menu");
        // Menu is already pending, so this request is dropped and not queued: the load list ends
        // as Splash, Menu.
        world.LoadScene("Scene");
        Assert.Equal("Splash", world.SceneName);
        Assert.NotNull(world.Find("SplashLogo"));

        world.Step(Frame);

        Assert.Equal("Menu", world.SceneName);
        Assert.Equal(1, world.SceneIndex);
        Assert.Null(world.Find("SplashLogo"));
        Assert.NotNull(world.Find("MenuCanvas"));
        Assert.Equal(new[] { "Splash", "Menu" }, loads);
        Assert.Null(world.PendingScene);

        world.LoadScene("Scene");
        world.Step(Frame);
        Assert.Equal("Scene", world.SceneName);
    }

    [Fact]
    public void AKeptObjectAndItsChildrenSurviveALoadAndKeepTheirRoutines()
    {
        var holder = world.CreateObject("SensitivityHolder");
        var child = world.CreateObject("child", holder.Transform);
        var counter = holder.AddComponent<HookRecorder>();
        var ticks = 0;
        counter.StartCoroutine(Tick(() => ticks++));
        world.DontDestroyOnLoad(child);     // keeps the whole tree it belongs to

        world.LoadScene("Scene");
        world.Step(Frame);
        world.Step(Frame);

        Assert.False(holder.IsDestroyed);
        Assert.Same(holder, world.Find("SensitivityHolder"));
        Assert.Same(child, world.Find("child"));
        // The 2 is the place of Scene in the order of registration, counted from zero.
        Assert.Contains("SensitivityHolder:loaded 2", counter.Log);
        // Tick yields before it counts, so 2 means that both steps resumed the routine, including
        // the one that changed the scene.
        Assert.Equal(2, ticks);
    }

    /// <summary>
    /// Has no end of its own, so if the counting stops, something outside has stopped the routine.
    /// </summary>
    private static System.Collections.IEnumerator Tick(Action tick)
    {
        while (true)
        {
            yield return null;
            tick();
        }
    }

    [Fact]
    public void AnUnknownSceneIsRefusedWithAWarningAndDoesNotBlockTheNextRequest()
    {
        // The refusal comes within the call, before any step, and leaves PendingScene null;
        // otherwise the Menu request below would be ignored as a second one.
        world.LoadScene("Nowhere");
        Assert.Null(world.PendingScene);
        Assert.Contains(world.Log.History, l => l.Level == LogLevel.Warning && l.Text.Contains("Nowhere"));
        world.LoadScene("Menu");
        world.Step(Frame);
        Assert.Equal("Menu", world.SceneName);
    }

    [Fact]
    public void DestroysAskedForByTheOldScenesDestroyHooksAreStillDone()
    {
        var kept = world.CreateObject("kept");
        world.DontDestroyOnLoad(kept);
        // Belongs to the kept tree, so the load alone would spare it; it goes only because the
        // hook of the leaving object asks for it.
        var keptChild = world.CreateObject("keptChild", kept.Transform);
        world.CreateObject("leaving").AddComponent(new DestroyOnDestroy(keptChild));

        world.LoadScene("Menu");
        world.Step(Frame);

        Assert.True(keptChild.IsDestroyed);
        Assert.False(kept.IsDestroyed);
    }

    /// <summary>
    /// Asks for another object's destruction from its own OnDestroy, so the request arrives while
    /// the world is already busy removing objects.
    /// </summary>
    private sealed class DestroyOnDestroy : Component
    {
        private readonly GameObject other;
        public DestroyOnDestroy(GameObject other) => this.other = other;
        public override void OnDestroy() => World.Destroy(other);
    }

    [Fact]
    public void NothingOfAnUnloadedSceneStaysInMemory()
    {
        // each of the engine's parts busy with the scene when it goes, and each with lists and pools it uses
        // again in the next scene: a body in a trigger volume, a box landing on the floor, an agent on its way,
        // a door's clip, a looping sound and a sound at a point, a routine waiting, a button held down
        world.Scenes.Register("Busy", w =>
        {
            PhysicsScene.Box(w, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f)).Walkable = true;
            PhysicsScene.Box(w, "Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
            PhysicsScene.Character(w, Vector3.Zero);
            PhysicsScene.Box(w, "Crate", new Vector3(3f, 1.5f, 0f), Vector3.One).GameObject.AddComponent<Rigidbody>();
            var walker = w.CreateObject("Walker");
            walker.Transform.Position = new Vector3(-8f, 0f, -8f);
            // The straight line from (-8, -8) to (8, 8) is over 22 units long, so at speed 1 the
            // agent is still on its way after the half second the scene runs.
            walker.AddComponent<NavMeshAgent>().Speed = 1f;
            var door = w.CreateObject("Door");
            w.CreateObject("Leaf", door.Transform);
            // The clip lasts 5 seconds, ten times as long as the scene runs, so it is still
            // playing when the load comes.
            door.AddComponent<AnimationComponent>().AddClip(new AnimationClip("DoorOpen", 5f)
                .Euler("Leaf", (0f, Vector3.Zero), (5f, new Vector3(0f, 90f, 0f))));
            var radio = w.CreateObject("Radio").AddComponent<AudioSource>();
            radio.Clip = Synth.Sine(440f, 1f, 0.5f, "tune");
            radio.Loop = true;
            w.CreateObject("Waiter").AddComponent<HookRecorder>();
            var canvas = w.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>();
            var button = w.CreateObject("Button", canvas.Transform);
            button.AddComponent<RectTransform>().SizeDelta = new Vector2(400f, 400f);
            button.AddComponent<Image>();
            button.AddComponent<Button>();
        });
        var gone = BusyScene();

        world.LoadScene("Menu");
        // About six frames: the first carries out the load, and the others run the new scene
        // before memory is checked.
        world.RunFor(0.1f, Frame);
        // Finalizers run between the two collections, so the second can also reclaim what the
        // first had to keep for them.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(gone, w => Assert.False(w.Reference.IsAlive, $"'{w.Name}' of the unloaded scene is still held"));
    }

    // on its own, so no local of the test's frame holds the scene's objects
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<(string Name, WeakReference Reference)> BusyScene()
    {
        world.LoadScene("Busy");
        world.Step(Frame);
        world.Find("Walker")!.GetComponent<NavMeshAgent>()!.SetDestination(new Vector3(8f, 0f, 8f));
        world.Find("Door")!.GetComponent<AnimationComponent>()!.Play("DoorOpen");
        world.Find("Radio")!.GetComponent<AudioSource>()!.Play();
        world.Audio.PlayClipAtPoint(Synth.Sine(220f, 2f, 0.5f, "thud"), Vector3.Zero);
        world.Find("Waiter")!.GetComponent<HookRecorder>()!.StartCoroutine(Tick(() => { }));
        world.UI.ScreenSize = new Vector2(1280f, 720f);
        // The pointer goes down in the middle of the 1280 by 720 screen and is not released, so
        // the button is still held when the scene unloads.
        world.Input.SetPointer(0, new Vector2(640f, 360f), true);
        world.RunFor(0.5f, Frame);
        // Only names and weak references leave this method, as a strong one would itself keep its
        // object alive. A name that is not found throws, because a weak reference to null reads as
        // not alive and would pass the later check unnoticed.
        return new[] { "Floor", "Zone", "Player", "Crate", "Walker", "Door", "Radio", "Waiter", "Button" }
            .Select(n => (n, new WeakReference(world.Find(n) ?? throw new InvalidOperationException($"no '{n}'")))).ToList();
    }
}
