/*
 * A coroutine begun in Start sets startFade after its wait, and from then on Update raises the
 * volume.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The crickets swell in from 7 s after the scene starts.</summary>
public sealed class fadecrickers : Component
{
    public bool startFade;
    public float volume;

    public override void Start() => StartCoroutine(Begin());

    private IEnumerator Begin()
    {
        yield return new WaitForSeconds(7f);
        startFade = true;
    }

    public override void Update()
    {
        // Scaled by frame time, so a rise of 0.5 takes 2.5 s at any frame rate.
        if (startFade)
            GameObject.Required<AudioSource>().Volume += 0.2f * Time.DeltaTime;
    }
}
