/*
 * Checks how World runs coroutines: when they resume, how waits are measured, and what stops them.
 * A routine runs to its first yield inside StartCoroutine and is then resumed once its wait is
 * over as the world is stepped. The small iterators below write to a shared log, and the tests
 * count or compare its lines along with the handle's IsDone. Switching off or destroying the
 * object ends its routines, while disabling the component does not.
 */
using System.Collections;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public class RoutineTests
{
    private const float Frame = 1f / 60f;
    private readonly World world = new(seed: 1);
    private readonly List<string> log = new();
    private readonly GameObject holder;
    private readonly HookRecorder owner;

    /// <summary>
    /// The owner keeps its own Log list, so its hook lines do not mix with the routine lines in
    /// this class's log.
    /// </summary>
    public RoutineTests()
    {
        holder = world.CreateObject("GameController");
        owner = holder.AddComponent<HookRecorder>();
    }

    /// <summary>
    /// Writes one line at the start and one after each wait, so n waits give n + 1 lines when the
    /// routine has finished.
    /// </summary>
    private IEnumerator Steps(params object?[] waits)
    {
        log.Add("step 0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            log.Add($"step {i + 1} at {world.Time.TimeAsDouble:0.000}");
        }
    }

    [Fact]
    public void TheFirstStepRunsInsideTheCallThatStartsIt()
    {
        // The cast passes one wait that is null. A bare null would become the array itself, and
        // waits.Length would throw.
        var co = owner.StartCoroutine(Steps((object?)null));
        Assert.Equal(new[] { "step 0" }, log);
        Assert.False(co.IsDone);
        world.Step(Frame);
        Assert.Equal(2, log.Count);
        // The frame that ends the last wait also runs the routine off its end, so it is done
        // without a further frame.
        Assert.True(co.IsDone);
    }

    /// <summary>
    /// In the third row 0.25 s is too short and 0.5 s is the first frame time past 0.3 s, so two
    /// frames are expected.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1.0f, 60)]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(0.25f, 0.3f, 2)]   // the first frame past the wait, not the one before it
    [InlineData(0.02f, 0.0f, 1)]   // a zero wait still waits for the next frame
    public void ASecondsWaitEndsOnTheFirstFrameAtWhichThatMuchGameTimeHasPassed(float frame, float seconds, int frames)
    {
        owner.StartCoroutine(Steps(new WaitForSeconds(seconds)));
        var count = 0;
        // "step 0" is there from the start, so a second line means that the wait is over. The cap
        // keeps a wait that never ends from hanging the run.
        while (log.Count < 2 && count < 1000)
        {
            world.Step(frame);
            count++;
        }
        Assert.Equal(frames, count);
    }

    [Fact]
    public void ChainedWaitsCarryTheirOvershootSoTheyDoNotDrift()
    {
        // ten waits of 0.25 s on 0.1 s frames: each alone ends 0.05 s late; together still 2.5 s, not 3.0 s
        var waits = Enumerable.Range(0, 10).Select(_ => (object)new WaitForSeconds(0.25f)).ToArray();
        // Rounded up one by one, each wait would take three frames, 30 in all. Counting each from
        // when the last was due gives 2.5 / 0.1 = 25.
        var co = owner.StartCoroutine(Steps(waits));
        var frames = 0;
        while (!co.IsDone && frames < 100)
        {
            world.Step(0.1f);
            frames++;
        }
        Assert.Equal(25, frames);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledWaitsButNotRealTimeOnes()
    {
        owner.StartCoroutine(Steps(new WaitForSeconds(0.5f)));
        var real = owner.StartCoroutine(RealTime());
        world.Time.TimeScale = 0f;
        // Three unscaled seconds pass, enough for the real-time wait of one second, while game
        // time stands still for the other.
        world.RunFor(3f);
        Assert.Equal(new[] { "step 0", "real" }, log);
        Assert.True(real.IsDone);

        world.Time.TimeScale = 1f;
        world.RunFor(0.5f);
        Assert.Equal(3, log.Count);
    }

    private IEnumerator RealTime()
    {
        yield return new WaitForSecondsRealtime(1f);
        log.Add("real");
    }

    [Fact]
    public void WaitUntilIsCheckedEachFrameAndNoLongerGatesOnceItHasPassed()
    {
        var open = false;
        // Three waits give four lines. The two plain ones after the condition show whether it is
        // still being asked once it has passed.
        owner.StartCoroutine(Steps(new WaitUntil(() => open), null, null));
        world.RunFor(5 * Frame);
        Assert.Single(log);

        open = true;
        world.Step(Frame);
        Assert.Equal(2, log.Count);
        open = false;               // a cleared wait must not hold the later steps
        world.Step(Frame);
        world.Step(Frame);
        Assert.Equal(4, log.Count);
    }

    [Fact]
    public void ANestedRoutineRunsInlineToItsEndAndAStartedOneIsWaitedFor()
    {
        // The nested routine also begins inside this call, which is why "inner 0" is logged before
        // any frame.
        owner.StartCoroutine(Outer());
        Assert.Equal(new[] { "outer", "inner 0" }, log);
        world.RunFor(10 * Frame);
        Assert.Equal(new[] { "outer", "inner 0", "inner 1", "after inner", "other", "after other" }, log);
    }

    private IEnumerator Outer()
    {
        log.Add("outer");
        // Yielding an enumerator runs it as part of this routine. Yielding the handle from
        // StartCoroutine, as further down, waits for a separate routine to finish.
        yield return Inner();
        log.Add("after inner");
        yield return owner.StartCoroutine(Other());
        log.Add("after other");
    }

    private IEnumerator Inner()
    {
        log.Add("inner 0");
        yield return null;
        log.Add("inner 1");
    }

    private IEnumerator Other()
    {
        yield return null;
        log.Add("other");
    }

    [Fact]
    public void SwitchingTheObjectOffStopsTheRoutineAfterTheStepThatDidItRunsToItsEnd()
    {
        owner.StartCoroutine(SwitchesItselfOff());
        world.Step(Frame);
        // Switching the object back on must not revive the routine that was stopped, so "never"
        // stays out of the log.
        holder.SetActive(true);
        world.RunFor(1f);
        Assert.Equal(new[] { "before", "after switching off" }, log);
    }

    private IEnumerator SwitchesItselfOff()
    {
        yield return null;
        log.Add("before");
        // An iterator cannot be broken off between two yields, so the line after this still runs.
        // The stop shows at the next yield.
        holder.SetActive(false);
        log.Add("after switching off");
        yield return null;
        log.Add("never");
    }

    [Fact]
    public void AFirstStepThatSwitchesItsOwnObjectOffAlsoStopsIt()
    {
        // The object goes off before StartCoroutine has returned its handle, so the stop must also
        // reach a routine that is still in its first step.
        var co = owner.StartCoroutine(OffAtOnce());
        holder.SetActive(true);
        world.RunFor(0.5f);
        Assert.True(co.IsDone);
        Assert.Equal(new[] { "first" }, log);
    }

    private IEnumerator OffAtOnce()
    {
        log.Add("first");
        holder.SetActive(false);
        yield return null;
        log.Add("never");
    }

    [Fact]
    public void SwitchingAParentOffOrDestroyingTheObjectStopsItButDisablingTheComponentDoesNot()
    {
        var parent = world.CreateObject("Player");
        var child = world.CreateObject("child", parent.Transform);
        var onChild = child.AddComponent<HookRecorder>();
        var stopped = onChild.StartCoroutine(Forever("child"));
        var gone = world.CreateObject("gone").AddComponent<HookRecorder>();
        var destroyed = gone.StartCoroutine(Forever("gone"));
        var survives = owner.StartCoroutine(Forever("owner"));
        owner.Enabled = false;

        // One frame with all three running gives each a line. The child then stays at 1, while the
        // owner goes on for five more frames to 6.
        world.Step(Frame);
        parent.SetActive(false);
        // This waits for the end of the next frame, so the routine may log once more. Only its
        // IsDone is checked.
        world.Destroy(gone.GameObject);
        world.RunFor(5 * Frame);

        Assert.True(stopped.IsDone);
        Assert.True(destroyed.IsDone);
        Assert.False(survives.IsDone);
        Assert.Equal(6, log.Count(l => l == "owner"));
        Assert.Equal(1, log.Count(l => l == "child"));
    }

    private IEnumerator Forever(string name)
    {
        while (true)
        {
            yield return null;
            log.Add(name);
        }
    }

    [Fact]
    public void StartingARoutineTwiceRunsTwoCopiesAndAHandleStopsOnlyItsOwn()
    {
        // Two copies over two frames give 4 lines, one copy over two more makes 6, and after
        // StopAllCoroutines the count stays there.
        var first = owner.StartCoroutine(Forever("tick"));
        owner.StartCoroutine(Forever("tick"));
        world.RunFor(2 * Frame);
        Assert.Equal(4, log.Count);

        owner.StopCoroutine(first);
        world.RunFor(2 * Frame);
        Assert.Equal(6, log.Count);

        owner.StopAllCoroutines();
        world.RunFor(2 * Frame);
        Assert.Equal(6, log.Count);
    }

    [Fact]
    public void AThrowingRoutineIsLoggedWithItsObjectAndEndsAloneWhileTheGameGoesOn()
    {
        // The faulty routine is started first, so the other must still be resumed in the very
        // frame in which this one throws.
        var bad = owner.StartCoroutine(Throws());
        var good = owner.StartCoroutine(Forever("still going"));
        world.RunFor(3 * Frame);

        Assert.True(bad.IsDone);
        Assert.False(good.IsDone);
        Assert.Equal(3, log.Count(l => l == "still going"));
        // A single error over three frames shows that the routine is not resumed after it has
        // thrown.
        var error = Assert.Single(world.Log.History, l => l.Level == LogLevel.Error);
        Assert.Contains("'GameController'", error.Text);
        Assert.Contains("trap jammed", error.Text);
    }

    private IEnumerator Throws()
    {
        // The yield moves the exception out of StartCoroutine and into a later frame, where the
        // world resumes the routine.
        yield return null;
        throw new InvalidOperationException("trap jammed");
    }

    [Fact]
    public void ARoutineCannotStartOnAnInactiveObject()
    {
        holder.SetActive(false);
        // The caller still gets a handle, already done, and not even the first step has run, so
        // "step 0" is missing.
        var co = owner.StartCoroutine(Steps((object?)null));
        Assert.True(co.IsDone);
        Assert.Empty(log);
        Assert.Contains(world.Log.History, l => l.Level == LogLevel.Warning && l.Text.Contains("GameController"));
    }
}
