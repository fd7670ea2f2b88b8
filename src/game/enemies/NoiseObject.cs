using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// A noise object's trigger volume on a falling prop, a dropped item or a thrown thing. Each contact it listens for
/// runs its routine once more: on a floor that alerts it, unless its once-only guard says it has been heard, it writes
/// the heard-an-object flags, plays its sound on its own source, places the marker, switches its own volume off where
/// its kind says so, and then does what follows (the prop lies still, takes the fallen mark or goes); any other
/// contact it listens for gets only its answer. The kinds differ in their <see cref="NoiseFall"/> and the hooks below.
/// </summary>
public abstract class NoiseObject(NoiseFall fall) : Component
{
    public Template spawnObject = null!;

    protected NoiseFall Fall { get; } = fall;

    public override void OnTriggerEnter(Collider other)
    {
        // only a contact it listens for starts a run of its routine
        var tag = other.GameObject.Tag;
        if (Fall.Listens(tag))
            StartCoroutine(Noise(tag));
    }

    /// <summary>False when a once-only guard says the noise has been made; it may also set the guard.</summary>
    protected virtual bool Alert() => true;

    /// <summary>Writes the heard-an-object flags on the brains this kind calls.</summary>
    protected abstract void Hear();

    /// <summary>The clip played once as it is heard, or null.</summary>
    protected virtual AudioClip? Sound() => null;

    protected virtual void Mark() => NoiseRules.MarkForHer(this, spawnObject);

    /// <summary>What follows the noise, in its routine.</summary>
    protected virtual IEnumerator Afterwards()
    {
        yield break;
    }

    /// <summary>A contact that makes no noise; by default it only sounds.</summary>
    protected virtual void Answer(string tag) => NoiseRules.Play(this, Sound());

    /// <summary>Takes a once-only guard: true the first time, when it sets it.</summary>
    protected static bool Once(ref bool guard)
    {
        if (guard)
            return false;
        guard = true;
        return true;
    }

    /// <summary>After <paramref name="seconds"/> the prop lies still where it fell, marked as fallen for the furniture reset.</summary>
    protected static IEnumerator LieStill(GameObject prop, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        NoiseRules.Freeze(prop);
        NoiseRules.MarkFallen(prop);
    }

    private IEnumerator Noise(string tag)
    {
        if (!Fall.Alerts(tag))
        {
            Answer(tag);
            yield break;
        }
        if (!Alert())
            yield break;
        Hear();
        NoiseRules.Play(this, Sound());
        Mark();
        if (Fall.OwnVolumeOff && GetComponent<Collider>() is { } own)
            own.Enabled = false;
        yield return Afterwards();
    }
}
