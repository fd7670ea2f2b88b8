using FiveDays.Engine.Core;

namespace FiveDays.Engine.Rendering;

/// <summary>
/// What the host draws, kept up to date as things change rather than found by walking the scene each frame: the
/// renderers, lights and particle emitters that are switched on, and, once the host asks for it, which renderers
/// changed since it last looked (switched on or off, moved, also by a parent, given another mesh or material, a
/// material edited, destroyed). Headless runs never ask, and pay nothing for the changes.
/// </summary>
public sealed class Drawables
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Light> lights = new();
    private readonly List<ParticleEmitter> emitters = new();
    private readonly List<Camera> cameras = new();
    private readonly List<MeshRenderer> changed = new();
    private bool tracking;

    public ReadOnlyItems<MeshRenderer> Renderers => new(renderers);
    public ReadOnlyItems<Light> Lights => new(lights);
    public ReadOnlyItems<ParticleEmitter> Emitters => new(emitters);
    public ReadOnlyItems<Camera> Cameras => new(cameras);

    /// <summary>
    /// Hands over the renderers that changed since the last call, each once, and starts keeping count of changes
    /// if it was not yet. A renderer in the list may be switched off or destroyed by now.
    /// </summary>
    public void TakeChanged(List<MeshRenderer> into)
    {
        tracking = true;
        foreach (var r in changed)
        {
            r.DrawChanged = false;
            into.Add(r);
        }
        changed.Clear();
    }

    internal void Enabled(MeshRenderer r)
    {
        if (r.DrawIndex >= 0)
            return;
        r.DrawIndex = renderers.Count;
        renderers.Add(r);
        r.Transform.DrawUsers++;
        Changed(r);
    }

    internal void Disabled(MeshRenderer r)
    {
        if (r.DrawIndex < 0)
            return;
        // the last one takes its place: the order means nothing to the host, and the removal costs nothing
        var last = renderers[^1];
        renderers[r.DrawIndex] = last;
        last.DrawIndex = r.DrawIndex;
        renderers.RemoveAt(renderers.Count - 1);
        r.DrawIndex = -1;
        r.Transform.DrawUsers--;
        Changed(r);
    }

    /// <summary>A transform whose object carries shown renderers moved.</summary>
    internal void Moved(Transform t)
    {
        if (!tracking)
            return;
        foreach (var c in t.GameObject.Components)
            if (c is MeshRenderer { DrawIndex: >= 0 } r)
                Changed(r);
    }

    internal void Changed(MeshRenderer r)
    {
        if (!tracking || r.DrawChanged)
            return;
        r.DrawChanged = true;
        changed.Add(r);
    }

    internal void Add(Light l)
    {
        if (!lights.Contains(l))
            lights.Add(l);
    }

    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(ParticleEmitter e)
    {
        if (!emitters.Contains(e))
            emitters.Add(e);
    }

    internal void Remove(ParticleEmitter e) => emitters.Remove(e);

    internal void Add(Camera c)
    {
        if (!cameras.Contains(c))
            cameras.Add(c);
    }

    internal void Remove(Camera c) => cameras.Remove(c);

    /// <summary>A new scene: the host redraws everything from the lists, so the old scene's changes are dropped.</summary>
    internal void SceneChanged()
    {
        foreach (var r in changed)
            r.DrawChanged = false;
        changed.Clear();
    }
}
