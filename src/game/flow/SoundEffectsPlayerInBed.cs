/*
 * Puts startText into the AudioSource its own object must carry, replacing that source's clip,
 * then plays it.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Flow;

/// <summary>The start-of-day voice.</summary>
public class SoundEffectsPlayerInBed : Component
{
    public AudioClip startText = null!;

    public void startTextSound()
    {
        var source = GameObject.Required<AudioSource>();
        source.Clip = startText;
        source.Play();
    }
}
