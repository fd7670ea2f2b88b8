using FiveDays.Engine.Core;

namespace FiveDays.Engine.Animation;

/// <summary>
/// Named clips on an object. Play stops the other clips and plays the named one from its start, unless it is
/// already playing, which it leaves alone. A finished clip leaves its object at its last pose.
/// </summary>
public sealed class Animation : Component
{
    public AnimationClip DefaultClip { get; set; }
    public bool PlayAutomatically { get; set; }

    public AnimationState this[string name] => throw new NotImplementedException();

    public void AddClip(AnimationClip clip) => throw new NotImplementedException();
    public bool HasClip(string name) => throw new NotImplementedException();

    public bool Play(string name) => throw new NotImplementedException();
    public bool Play() => DefaultClip != null && Play(DefaultClip.Name);
    public void CrossFade(string name, float fadeSeconds = 0.3f) => throw new NotImplementedException();
    public void Stop() => throw new NotImplementedException();
    public void Stop(string name) => throw new NotImplementedException();
    public bool IsPlaying(string name) => throw new NotImplementedException();
    public bool IsAnyPlaying => throw new NotImplementedException();
}
