using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Services;
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Frontend;

/// <summary>A headless game with the real scenes, an in-memory store, recorded sound and recorded web links.</summary>
public sealed class FrontendWorld
{
    public const float Frame = 1f / 60f;

    public FrontendWorld(ISettingsStore settings = null, Action<World> register = null)
    {
        Settings = settings ?? new MemorySettingsStore();
        World = new World(Settings, seed: 7, audioBackend: Sound, assets: TestAssets.Shared);
        SceneCatalog.Register(World);
        register?.Invoke(World);
        World.Web.Opener = Links;
    }

    public World World { get; }
    public ISettingsStore Settings { get; }
    public RecordingAudioBackend Sound { get; } = new();
    public LinkRecorder Links { get; } = new();
    public LocalAdsService Ads => (LocalAdsService)World.Ads;

    /// <summary>Opens a scene and runs its first frame, so every component has started.</summary>
    public FrontendWorld Open(string scene)
    {
        World.Start(scene);
        World.Step(Frame);
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    public GameObject Object(string name) =>
        World.Objects.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no object '{name}'");

    public bool Shown(string name) => Object(name).ActiveInHierarchy;

    public T Widget<T>(string name) where T : class =>
        Object(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}");

    /// <summary>Clicks a button as the mouse would, then lets a frame pass.</summary>
    public void Click(string button)
    {
        Widget<Button>(button).Click();
        Step();
    }

    public void Choose(string dropdown, int item)
    {
        Widget<Dropdown>(dropdown).Value = item;
        Step();
    }

    /// <summary>Presses and releases the mouse on the middle of a shown control.</summary>
    public void Tap(string name)
    {
        var at = Widget<RectTransform>(name).CanvasRect.Center * World.UI.Scale;
        World.Input.SetPointer(0, at, true);
        Step();
        World.Input.SetPointer(0, at, false);
        Step();
    }

    public void PressKey(string key)
    {
        World.Input.SetKey(key, true);
        Step();
        World.Input.SetKey(key, false);
        Step();
    }

    public int Stored(string key) => Settings.GetInt(key);
}
