using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public class SceneLoadTests
{
    private const float Frame = 1f / 60f;
    private readonly World world = new(seed: 1);
    private readonly List<string> loads = new();

    public SceneLoadTests()
    {
        world.Scenes.Register("Splash", w => { loads.Add("Splash"); w.CreateObject("SplashLogo"); });
        world.Scenes.Register("Menu", w => { loads.Add("Menu"); w.CreateObject("MenuCanvas"); });
        world.Scenes.Register("Scene", w => { loads.Add("Scene"); w.CreateObject("Player"); });
        world.Start("Splash");
    }

    [Fact]
    public void ALoadWaitsForTheFrameEndAndASecondRequestIsIgnored()
    {
        world.LoadScene("Menu");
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
        Assert.Contains("SensitivityHolder:loaded 2", counter.Log);
        Assert.Equal(2, ticks);
    }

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
        var keptChild = world.CreateObject("keptChild", kept.Transform);
        world.CreateObject("leaving").AddComponent(new DestroyOnDestroy(keptChild));

        world.LoadScene("Menu");
        world.Step(Frame);

        Assert.True(keptChild.IsDestroyed);
        Assert.False(kept.IsDestroyed);
    }

    private sealed class DestroyOnDestroy : Component
    {
        private readonly GameObject other;
        public DestroyOnDestroy(GameObject other) => this.other = other;
        public override void OnDestroy() => World.Destroy(other);
    }
}
