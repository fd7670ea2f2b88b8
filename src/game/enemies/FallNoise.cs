/*
 * Plays out a landing as a coroutine, chosen by the tag passed in: GolvVind only sounds, Golv also
 * alerts the old woman's brain and places a marker, and any other tag ends it silently.
 */
using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>The landing shared by the falling prop and the falling box.</summary>
internal static class FallNoise
{
    public static IEnumerator Landing(Component noise, string tag, GameObject hagvor, Template marker, GameObject prop,
        AudioClip sound, GameObject extraCollider)
    {
        if (tag == Tags.GolvVind)
        {
            NoiseRules.Play(noise, sound);
            yield break;
        }
        if (tag != Tags.Golv)
            yield break;
        NoiseRules.Hear(NoiseRules.Brain(hagvor), 5);
        NoiseRules.Play(noise, sound);
        NoiseRules.MarkForHer(noise, marker);
        ObjectFallFloorMultiple.OwnVolumeOff(noise);
        extraCollider?.SetActive(false);
        // Only after these 5 s is the prop frozen and marked as fallen.
        yield return new WaitForSeconds(5f);
        NoiseRules.Freeze(prop);
        NoiseRules.MarkFallen(prop);
    }
}
