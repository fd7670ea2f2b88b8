using FiveDays.Engine.Core;

namespace FiveDays.Engine.Animation;

/// <summary>A state machine whose states are clips; playing the current state again does nothing.</summary>
public sealed class Animator : Component
{
    private readonly ClipPlayer player;
    private string? current;

    public Animator() => player = new ClipPlayer(this);

    public string? CurrentState => current;

    /// <summary>Scales the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    internal ClipPlayer Player => player;

    /// <summary>The playing state of a state by name, or null.</summary>
    public AnimationState? this[string stateName] => player.Get(stateName);

    public void AddState(string stateName, AnimationClip clip) => player.Add(stateName, clip);

    public bool HasState(string stateName) => player.Get(stateName) != null;

    public void Play(string stateName) => Enter(stateName, 0f);

    public void CrossFade(string stateName, float fadeSeconds) => Enter(stateName, fadeSeconds);

    public bool IsInState(string stateName) => CurrentState == stateName;

    private void Enter(string stateName, float fadeSeconds)
    {
        if (stateName == current && player.Get(stateName) != null)
            return;
        if (!player.CrossFade(stateName, fadeSeconds))
        {
            World.Log.Warning($"'{GameObject.Name}' has no state '{stateName}'");
            return;
        }
        current = stateName;
    }

    public override void OnEnable() => World.Clips.Register(this);
    public override void OnDisable() => World.Clips.Unregister(this);
}
