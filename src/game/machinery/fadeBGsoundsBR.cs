/*
 * The player's entry requests a fade down on Sound1 and a fade up on Sound2, then activates
 * landSoundTrigger, which this class never switches off again.
 */
namespace FiveDays.Game.Machinery;

/// <summary>Like <see cref="fadeBGsounds"/>, and arms the landing sound below.</summary>
public sealed class fadeBGsoundsBR : Component
{
    public GameObject Sound1 = null!;
    public GameObject Sound2 = null!;
    public GameObject landSoundTrigger = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        SoundZone.FadeDown(Sound1);
        SoundZone.FadeUp(Sound2);
        landSoundTrigger.SetActive(true);
    }
}
