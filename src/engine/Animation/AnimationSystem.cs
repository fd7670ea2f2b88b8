using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.Animation;

/// <summary>
/// Advances every playing clip by scaled time and poses the objects; head look-at runs after the poses, so it
/// turns the posed head; particles move last, from where their emitters now stand.
/// </summary>
public sealed class AnimationSystem
{
    private readonly World world;
    private readonly Roster<Component> players = new();
    private readonly Roster<HeadLookController> heads = new();
    private readonly Roster<ParticleEmitter> emitters = new();

    /// <summary>The old scene's players, heads and emitters are not kept by the lists' spare buffers.</summary>
    internal void SceneChanged()
    {
        players.ForgetLeftMembers();
        heads.ForgetLeftMembers();
        emitters.ForgetLeftMembers();
    }

    internal AnimationSystem(World world) => this.world = world;

    internal void Register(Animation a) => players.Add(a);
    internal void Unregister(Animation a) => players.Remove(a);
    internal void Register(Animator a) => players.Add(a);
    internal void Unregister(Animator a) => players.Remove(a);
    internal void Register(HeadLookController h) => heads.Add(h);
    internal void Unregister(HeadLookController h) => heads.Remove(h);
    internal void Register(ParticleEmitter e) => emitters.Add(e);
    internal void Unregister(ParticleEmitter e) => emitters.Remove(e);

    internal void Advance(float dt)
    {
        world.Meter?.Begin();
        AdvanceAll(dt);
        world.Meter?.End("clips", null);
    }

    private void AdvanceAll(float dt)
    {
        foreach (var c in players.Snapshot())
        {
            if (c.IsDestroyed || !c.IsActiveAndEnabled)
                continue;
            switch (c)
            {
                case Animation a:
                    a.Player.Advance(dt, 1f);
                    break;
                case Animator m:
                    m.Player.Advance(dt, m.Speed);
                    break;
            }
        }
        foreach (var h in heads.Snapshot())
            if (h.IsActiveAndEnabled)
                world.Lifecycle.Safe(h, "head turn", dt, static (h, dt) => h.Turn(dt));
        foreach (var e in emitters.Snapshot())
            if (e.IsActiveAndEnabled)
                world.Lifecycle.Safe(e, "particles", dt, static (e, dt) => e.Advance(dt));
    }
}
