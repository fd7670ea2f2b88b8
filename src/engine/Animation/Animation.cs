using FiveDays.Engine.Core;

namespace FiveDays.Engine.Animation;

/// <summary>
/// Named clips on an object. Play stops the other clips and plays the named one from its start, unless it is
/// already playing, which it leaves alone. A finished clip leaves its object at its last pose. A clip that is
/// fading out after a cross-fade to another no longer counts as playing.
/// </summary>
public sealed class Animation : Component
{
    private readonly ClipPlayer player;

    public Animation() => player = new ClipPlayer(this);

    public AnimationClip? DefaultClip { get; set; }

    /// <summary>Plays <see cref="DefaultClip"/> each time the component is switched on with nothing playing.</summary>
    public bool PlayAutomatically { get; set; }

    /// <summary>The state of a clip by name, or null when the object has no such clip.</summary>
    public AnimationState? this[string name] => player.Get(name);

    public IReadOnlyList<AnimationState> States => player.States;

    internal ClipPlayer Player => player;

    /// <summary>Adds a clip (replacing one of the same name); the first clip added becomes the default.</summary>
    public void AddClip(AnimationClip clip)
    {
        if (clip == null)
            return;
        player.Add(clip.Name, clip);
        DefaultClip ??= clip;
    }

    public bool HasClip(string name) => player.Get(name) != null;

    /// <summary>False (with a warning) when the object has no clip of that name.</summary>
    public bool Play(string name)
    {
        if (player.Play(name))
            return true;
        Missing(name);
        return false;
    }

    public bool Play() => DefaultClip != null && Play(DefaultClip.Name);

    public void CrossFade(string name, float fadeSeconds = 0.3f)
    {
        if (!player.CrossFade(name, fadeSeconds))
            Missing(name);
    }

    public void Stop() => player.Stop();
    public void Stop(string name) => player.Stop(name);
    public bool IsPlaying(string name) => player.IsPlaying(name);
    public bool IsAnyPlaying => player.AnyPlaying;

    public override void OnEnable()
    {
        World.Clips.Register(this);
        if (PlayAutomatically && DefaultClip != null && !player.AnyPlaying)
            Play(DefaultClip.Name);
    }

    public override void OnDisable() => World.Clips.Unregister(this);

    private void Missing(string name) => World.Log.Warning($"'{GameObject.Name}' has no clip '{name}'");
}
