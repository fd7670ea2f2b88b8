using FiveDays.Engine.Core;

namespace FiveDays.Engine.Animation;

/// <summary>A state machine whose states are clips; playing the current state again does nothing.</summary>
public sealed class Animator : Component
{
    public string CurrentState => throw new NotImplementedException();
    public float Speed { get; set; } = 1f;

    public void AddState(string stateName, AnimationClip clip) => throw new NotImplementedException();
    public void Play(string stateName) => throw new NotImplementedException();
    public void CrossFade(string stateName, float fadeSeconds) => throw new NotImplementedException();
    public bool IsInState(string stateName) => CurrentState == stateName;
}
