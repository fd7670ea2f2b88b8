using System.Numerics;
using FiveDays.Engine.Animation;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Input;
using FiveDays.Engine.Navigation;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.Services;
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;

namespace FiveDays.Engine.Core;

/// <summary>
/// The running game: the objects of the current scene and everything they reach (clock, input, settings,
/// physics, navigation, clips, sound, UI, services). Several worlds can live in one process.
/// </summary>
public sealed class World
{
    private readonly List<(GameObject Go, double Due)> timedDestroys = new();
    private readonly List<GameObject> pendingDestroys = new();
    private readonly List<Component> pendingComponentDestroys = new();
    private float physicsAccumulator;
    // the first look waits as long as the next ones: what the first scene's build stored reaches the disk a moment
    // after the first frame, not inside it
    private double nextSettingsSave = SettingsSaveSeconds;
    private string? pendingScene;
    private bool lastFocused = true;

    /// <param name="log">The log to write to; pass the one the settings store was made with, so its warnings land here too.</param>
    /// <param name="assets">The host's cache of what scene loads make once; each world has its own when none is given.</param>
    public World(ISettingsStore? settings = null, int? seed = null, IAudioBackend? audioBackend = null, Logger? log = null,
        AssetCache? assets = null)
    {
        Log = log ?? new Logger();
        Assets = assets ?? new AssetCache();
        Settings = settings ?? new MemorySettingsStore();
        Random = seed.HasValue ? new GameRandom(seed.Value) : new GameRandom();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationWorld(this);
        Clips = new AnimationSystem(this);
        Audio = new AudioSystem(this, audioBackend ?? new SilentAudioBackend());
        UI = new UISystem(this);
        Ads = new LocalAdsService(this);
        Web = new WebLinks(this, null);
        App = new AppLifetime(this);
        DebugDraw = new DebugDraw(Time);
    }

    public Clock Time { get; } = new();
    public InputState Input { get; } = new();
    public ISettingsStore Settings { get; }
    public AssetCache Assets { get; }
    public Logger Log { get; }
    public GameRandom Random { get; }
    public ObjectRegistry Objects { get; } = new();
    public SceneRegistry Scenes { get; } = new();
    public Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }
    public NavigationWorld Navigation { get; }
    public AnimationSystem Clips { get; }
    public AudioSystem Audio { get; }
    public UISystem UI { get; }
    public RenderSettings Render { get; } = new();
    public Calendar Calendar { get; } = new();
    public Drawables Drawables { get; } = new();

    /// <summary>Development lines for the host to show; off unless the host asks for them.</summary>
    public DebugDraw DebugDraw { get; }
    internal Roster<Camera> CameraRoster { get; } = new();
    public IAdsService Ads { get; set; }
    public WebLinks Web { get; set; }
    public AppLifetime App { get; }

    /// <summary>Counts what each part of a frame allocates while set; null (off) in play.</summary>
    public AllocationMeter? Meter { get; set; }

    public string SceneName { get; private set; } = "";
    public int SceneIndex { get; private set; } = -1;

    /// <summary>Counts scene loads; the host uses it to rebuild its draw data.</summary>
    public int SceneGeneration { get; private set; }

    public string? PendingScene => pendingScene;

    /// <summary>
    /// One frame, in this order. Nothing else decides the order of game code.
    /// </summary>
    public void Step(float realDelta)
    {
        Meter?.BeginFrame();
        // Clock first: everything this frame sees the same time.
        Time.Advance(realDelta);
        // last frame's development lines were shown by now; this frame's hooks draw afresh
        DebugDraw.BeginFrame();
        // Input snapshot, and focus changes as application pause and resume, before anything reacts to input.
        Input.BeginFrame(Time.UnscaledDeltaTime);
        CheckFocus();
        // UI pointer events run at any time scale, so the option panel works while the game is paused.
        UI.ProcessPointers();
        // Components created last frame (or by the scene build) start before their first step or update.
        Lifecycle.RunStarts();
        // Physics steps on scaled time: components' steps, then bodies and agents move, then trigger callbacks.
        RunPhysicsSteps();
        // Per-frame updates see the bodies where this frame's physics left them.
        Lifecycle.RunUpdates();
        // Routines resume after updates, so a flag set in an update is seen by a waiting routine this frame.
        Routines.Resume();
        // Clips pose objects after game code moved them; sound follows the final poses.
        Clips.Advance(Time.FrameDelta);
        Audio.Update();
        // Structural changes last: destroys and the scene load are applied once nobody is iterating.
        ApplyPendingChanges();
        // A changed setting reaches the disk within moments, so no way of ending the program can lose it.
        SaveSettingsWhenDue();
        Meter?.End("frame", null);
    }

    /// <summary>Steps frames of the given length until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float frame = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / frame - 1e-4f);
        for (var i = 0; i < frames; i++)
            Step(frame);
    }

    private void RunPhysicsSteps()
    {
        physicsAccumulator += Time.FrameDelta;
        var steps = 0;
        while (physicsAccumulator >= Clock.FixedStep - 1e-6f && steps < 8)
        {
            physicsAccumulator -= Clock.FixedStep;
            steps++;
            Time.InPhysicsStep = true;
            DebugDraw.BeginPhysicsStep();
            Lifecycle.RunFixedUpdates();
            Physics.Step(Clock.FixedStep);
            Navigation.Step(Clock.FixedStep);
            Physics.DispatchTriggers();
            Time.InPhysicsStep = false;
        }
        if (steps == 8)
            physicsAccumulator = 0f;
    }

    private void CheckFocus()
    {
        if (Input.Focused == lastFocused)
            return;
        lastFocused = Input.Focused;
        SetApplicationPaused(!Input.Focused);
    }

    /// <summary>Tells every active component, and the advertising service, that the application paused or resumed.</summary>
    public void SetApplicationPaused(bool paused)
    {
        Ads.OnPause(paused);
        foreach (var go in Objects.All.ToArray())
            if (go.ActiveInHierarchy)
                foreach (var c in go.Components.ToArray())
                    if (c.EnabledCalled)
                        Lifecycle.Safe(c, () => c.OnApplicationPause(paused));
    }

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        Objects.Add(go);
        if (parent != null)
            go.Transform.SetParent(parent, false);
        return go;
    }

    public GameObject? Find(string name) => Objects.Find(name);
    public GameObject? FindWithTag(string tag) => Objects.FindWithTag(tag);
    public List<GameObject> FindAllWithTag(string tag) => Objects.FindAllWithTag(tag);

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var go in Objects.All)
            if (go.ActiveInHierarchy)
            {
                var c = go.GetComponent<T>();
                if (c != null)
                    return c;
            }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in Objects.All)
            if (includeInactive || go.ActiveInHierarchy)
                list.AddRange(go.GetComponents<T>());
        return list;
    }

    /// <summary>Builds a copy of a template, named the template's name plus "(Clone)".</summary>
    public GameObject Instantiate(Template template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        Lifecycle.BuildDepth++;
        GameObject root;
        try
        {
            root = CreateObject(template.Name + "(Clone)", parent);
            template.Build(root);
            if (position.HasValue)
                root.Transform.Position = position.Value;
            if (rotation.HasValue)
                root.Transform.Rotation = rotation.Value;
        }
        finally
        {
            Lifecycle.BuildDepth--;
        }
        Lifecycle.FlushPending();
        return root;
    }

    /// <summary>Runs scene-building code with awakes held back until every field is set.</summary>
    public void Build(Action build)
    {
        Lifecycle.BuildDepth++;
        try
        {
            build();
        }
        finally
        {
            Lifecycle.BuildDepth--;
        }
        Lifecycle.FlushPending();
    }

    /// <summary>Destroys an object and its subtree at the end of this frame, or at the first frame end after the delay.</summary>
    public void Destroy(GameObject? go, float delaySeconds = 0f)
    {
        if (go == null || go.IsDestroyed)
            return;
        if (delaySeconds > 0f)
            timedDestroys.Add((go, Time.TimeAsDouble + delaySeconds));
        else if (!pendingDestroys.Contains(go))
            pendingDestroys.Add(go);
    }

    public void Destroy(Component? c)
    {
        if (c != null && !c.IsDestroyed && !pendingComponentDestroys.Contains(c))
            pendingComponentDestroys.Add(c);
    }

    /// <summary>Keeps an object (with its subtree) across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        go.Transform.Root.GameObject.Persistent = true;
    }

    /// <summary>Asks for a scene by name; it loads at the end of the frame. A second request while one is pending is ignored.</summary>
    public void LoadScene(string name)
    {
        if (pendingScene != null)
            return;
        if (!Scenes.Contains(name))
        {
            Log.Warning($"no scene named '{name}'");
            return;
        }
        pendingScene = name;
    }

    /// <summary>Opens the first scene at once (no frame needed).</summary>
    public void Start(string sceneName)
    {
        if (!Scenes.Contains(sceneName))
            throw new ArgumentException($"no scene named '{sceneName}'");
        OpenScene(sceneName);
    }

    private void ApplyPendingChanges()
    {
        for (var i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].Due <= Time.TimeAsDouble + 1e-6)
            {
                Destroy(timedDestroys[i].Go);
                timedDestroys.RemoveAt(i);
            }
        }
        ApplyDestroys();
        if (pendingScene != null)
        {
            var name = pendingScene;
            pendingScene = null;
            OpenScene(name);
        }
    }

    // destroy hooks may destroy more; keep going until nothing is left
    private void ApplyDestroys()
    {
        while (pendingComponentDestroys.Count > 0 || pendingDestroys.Count > 0)
        {
            var comps = pendingComponentDestroys.ToArray();
            pendingComponentDestroys.Clear();
            foreach (var c in comps)
            {
                if (c.IsDestroyed)
                    continue;
                Lifecycle.Destroy(c);
                c.GameObject.RemoveComponent(c);
            }
            var objects = pendingDestroys.ToArray();
            pendingDestroys.Clear();
            foreach (var go in objects)
                DestroyNow(go);
        }
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        foreach (var child in go.Transform.Children.ToArray())
            DestroyNow(child.GameObject);
        foreach (var c in go.Components.ToArray())
            Lifecycle.Destroy(c);
        go.IsDestroyed = true;
        go.Transform.Parent?.RemoveChild(go.Transform);
        Objects.Remove(go);
    }

    private void OpenScene(string name)
    {
        FlushSettings();
        foreach (var go in Objects.All.ToArray())
            if (go.Transform.Parent == null && !go.Persistent)
                DestroyNow(go);
        // what the old scene's destroy hooks asked for (on kept objects too) is done before the new scene exists
        ApplyDestroys();
        timedDestroys.RemoveAll(t => t.Go.IsDestroyed);
        Render.Reset();
        Drawables.SceneChanged();
        DebugDraw.Clear();
        Audio.OnSceneChanged();
        UI.SceneChanged();
        Clips.SceneChanged();
        Navigation.SceneChanged();
        CameraRoster.ForgetLeftMembers();
        SceneName = name;
        SceneIndex = Scenes.IndexOf(name);
        SceneGeneration++;
        Build(() => Scenes.Builder(SceneIndex)(this));
        Navigation.Bake();
        foreach (var go in Objects.All.ToArray())
            foreach (var c in go.Components.ToArray())
                if (c.EnabledCalled)
                    Lifecycle.Safe(c, () => c.OnSceneLoaded(SceneIndex));
    }

    /// <summary>Real seconds between two looks at whether the settings need saving; a store writes only what changed.</summary>
    public const float SettingsSaveSeconds = 0.5f;

    private void SaveSettingsWhenDue()
    {
        if (Time.UnscaledTimeAsDouble < nextSettingsSave)
            return;
        nextSettingsSave = Time.UnscaledTimeAsDouble + SettingsSaveSeconds;
        FlushSettings();
    }

    /// <summary>Ends the application: settings are flushed first.</summary>
    public void Quit() => App.Quit();

    /// <summary>Writes the settings; a store that fails is logged, and the load or the exit goes on.</summary>
    internal void FlushSettings()
    {
        try
        {
            Settings.Flush();
        }
        catch (Exception e)
        {
            Log.Exception(e, "settings");
        }
    }
}
