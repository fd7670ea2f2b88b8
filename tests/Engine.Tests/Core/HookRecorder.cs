using FiveDays.Engine.Core;
using FiveDays.Engine.UI;

namespace FiveDays.Engine.Tests.Core;

/// <summary>Writes each hook the world calls on it, as "name:hook", into a list that several recorders can share.</summary>
public sealed class HookRecorder : Component
{
    public List<string> Log { get; set; } = new();

    /// <summary>Scene data, set by the builder after the component is added; awake copies it to show it was there.</summary>
    public string? SceneValue { get; set; }
    public string? SeenAtAwake { get; private set; }

    public Action? OnUpdate { get; set; }

    public override void Awake()
    {
        SeenAtAwake = SceneValue;
        Add("awake");
    }

    public override void OnEnable() => Add("enable");
    public override void Start() => Add("start");
    public override void FixedUpdate() => Add("fixed");

    public override void Update()
    {
        Add("update");
        OnUpdate?.Invoke();
    }

    public override void OnDisable() => Add("disable");
    public override void OnDestroy() => Add("destroy");
    public override void OnPointerDown(PointerEventData e) => Add("pointer");
    public override void OnApplicationPause(bool paused) => Add(paused ? "pause" : "resume");
    public override void OnSceneLoaded(int sceneIndex) => Add($"loaded {sceneIndex}");

    private void Add(string hook) => Log.Add($"{Name}:{hook}");
}
