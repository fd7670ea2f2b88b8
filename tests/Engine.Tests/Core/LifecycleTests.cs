/*
 * Checks when a component's hooks run as its object is built, switched on or off, moved under
 * another parent, or throws. HookRecorder components share one list, and the tests compare its
 * lines after each action, with or without a World.Step in between. Awake, enable and disable are
 * expected within the call that causes them, or at the end of World.Build, while start, fixed and
 * update need a frame. xUnit makes a new instance per test, so the world and the log start fresh.
 */
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public class LifecycleTests
{
    private const float Frame = 1f / 60f;
    private readonly World world = new(seed: 1);
    private readonly List<string> log = new();

    private HookRecorder Recorder(GameObject go)
    {
        // constructed with its list, since outside a build the awake runs inside the add
        return go.AddComponent(new HookRecorder { Log = log });
    }

    [Fact]
    public void AwakeRunsOnceTheSceneDataIsSetAndOnlyOnceTheObjectIsActive()
    {
        HookRecorder shown = null!, hidden = null!;
        // Inside Build the hooks wait until the builder returns, which is why the log is still
        // empty on its last line and SceneValue can be set after the add.
        world.Build(() =>
        {
            shown = Recorder(world.CreateObject("shown"));
            shown.SceneValue = "set after adding";
            var off = world.CreateObject("off");
            off.SetActive(false);
            hidden = Recorder(off);
            hidden.SceneValue = "later";
            Assert.Empty(log);
        });
        Assert.Equal("set after adding", shown.SeenAtAwake);
        Assert.Equal(new[] { "shown:awake", "shown:enable" }, log);

        // No frame is stepped here: SetActive itself runs the held-back awake and then enable.
        hidden.GameObject.SetActive(true);
        Assert.Equal("later", hidden.SeenAtAwake);
        Assert.Equal(new[] { "shown:awake", "shown:enable", "off:awake", "off:enable" }, log);
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstStepAndUpdateEvenWhenEnabledLate()
    {
        var go = world.CreateObject("late");
        HookRecorder r = null!;
        world.Build(() =>
        {
            r = Recorder(go);
            // A disabled component on an active object still gets its awake, but no enable, start
            // or update.
            r.Enabled = false;
        });
        world.Step(Clock.FixedStep);
        Assert.Equal(new[] { "late:awake" }, log);

        r.Enabled = true;
        world.Step(Clock.FixedStep);
        // Off and on again between two frames gives a disable and an enable, but no second start.
        r.Enabled = false;
        r.Enabled = true;
        world.Step(Clock.FixedStep);

        Assert.Equal(new[]
        {
            "late:awake", "late:enable", "late:start", "late:fixed", "late:update",
            "late:disable", "late:enable", "late:fixed", "late:update",
        }, log);
    }

    [Fact]
    public void AComponentAddedDuringAnUpdateStartsAndUpdatesFromTheNextFrame()
    {
        // Outside a build awake and enable run during the add. The step after it uses up the
        // host's start, so later frames show only its updates.
        var host = Recorder(world.CreateObject("host"));
        world.Step(Frame);
        host.OnUpdate = () =>
        {
            // The new object wakes inside the host's update, but its start waits for the start
            // phase of the next frame, which comes before "host:update" there.
            Recorder(world.CreateObject("spawned"));
            host.OnUpdate = null;
        };
        log.Clear();

        world.Step(Frame);
        // Fixed lines are left out because 1/60 s is shorter than a physics step, so some frames
        // have one and others none.
        Assert.Equal(new[] { "host:update", "spawned:awake", "spawned:enable" }, log.Where(l => !l.EndsWith(":fixed")));
        log.Clear();
        world.Step(Frame);
        Assert.Equal(new[] { "spawned:start", "host:update", "spawned:update" }, log.Where(l => !l.EndsWith(":fixed")));
    }

    [Fact]
    public void SwitchingAnObjectOffSwitchesOffItsSubtreeAndBackOnOnlyWhatWasOn()
    {
        var root = world.CreateObject("root");
        var child = world.CreateObject("child", root.Transform);
        var grandchild = world.CreateObject("grandchild", child.Transform);
        var offChild = world.CreateObject("offChild", root.Transform);
        Recorder(root);
        Recorder(child);
        Recorder(grandchild);
        // This child is off by its own flag before the root is touched, so switching the root back
        // on must leave it off.
        offChild.SetActive(false);
        Recorder(offChild);
        world.Step(Frame);
        log.Clear();

        root.SetActive(false);
        Assert.Equal(new[] { "root:disable", "child:disable", "grandchild:disable" }, log);
        Assert.False(grandchild.ActiveInHierarchy);
        // The child's own flag stays set while a parent is off. That is how switching the root on
        // can restore just what was on.
        Assert.True(grandchild.ActiveSelf);
        world.Step(Frame);
        // Still the three disable lines: a frame adds nothing for a subtree that is off.
        Assert.Equal(3, log.Count);

        log.Clear();
        root.SetActive(true);
        Assert.Equal(new[] { "root:enable", "child:enable", "grandchild:enable" }, log);
        Assert.False(offChild.ActiveInHierarchy);
    }

    [Fact]
    public void ReparentingUnderAnInactiveObjectSwitchesTheObjectOff()
    {
        var shelf = world.CreateObject("shelf");
        shelf.SetActive(false);
        var item = world.CreateObject("item");
        Recorder(item);
        // Moving under the inactive shelf disables the item within this call, with no frame
        // needed.
        item.Transform.SetParent(shelf.Transform);
        Assert.Equal(new[] { "item:awake", "item:enable", "item:disable" }, log);
        Assert.Null(world.Find("item"));
    }

    [Fact]
    public void AThrowingHookIsLoggedWithItsObjectAndTheOthersGoOn()
    {
        var bad = world.CreateObject("Faulty");
        bad.AddComponent<Thrower>();
        Recorder(world.CreateObject("good"));

        world.RunFor(3 * Frame);

        Assert.Equal(3, log.Count(l => l == "good:update"));
        var errors = world.Log.History.Where(l => l.Level == LogLevel.Error).ToList();
        // A throwing start is not tried again and does not hold back the updates, so three frames
        // give 1 + 3 errors.
        Assert.Equal(4, errors.Count); // start, then three updates
        Assert.All(errors, e => Assert.Contains("'Faulty'", e.Text));
    }

    private sealed class Thrower : Component
    {
        public override void Start() => throw new InvalidOperationException("start failed");
        public override void Update() => throw new InvalidOperationException("update failed");
    }

    [Fact]
    public void LosingAndRegainingFocusPausesAndResumesTheComponentsAndTheAdvertising()
    {
        Recorder(world.CreateObject("MyAppStart"));
        var off = world.CreateObject("off");
        Recorder(off);
        // This recorder's own lines are cleared below, so any later "off:" line would mean that a
        // focus change reached an inactive object.
        off.SetActive(false);
        world.Step(Frame);
        log.Clear();
        var ads = (FiveDays.Engine.Services.LocalAdsService)world.Ads;

        // The new focus state takes effect in the next Step, so each change here is followed by
        // one.
        world.Input.Focused = false;
        world.Step(Frame);
        Assert.Contains("MyAppStart:pause", log);
        Assert.True(ads.Paused);
        world.Step(Frame);
        // The pause belongs to the change of focus, so a second frame without focus must not
        // repeat it.
        Assert.Single(log, l => l.EndsWith(":pause"));

        world.Input.Focused = true;
        world.Step(Frame);
        Assert.Contains("MyAppStart:resume", log);
        Assert.False(ads.Paused);
        Assert.DoesNotContain(log, l => l.StartsWith("off:"));
    }
}
