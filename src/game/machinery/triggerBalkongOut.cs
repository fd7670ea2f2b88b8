/*
 * Swaps two ambiences as the player crosses the volume's edge, and inOut keeps which crossing came
 * last.
 */
namespace FiveDays.Game.Machinery;

/// <summary>The outer balcony volume: entering brings the house ambience up, leaving the outside one.</summary>
public sealed class triggerBalkongOut : Component
{
    public GameObject SoundOut = null!;
    public GameObject SoundIn = null!;
    public bool inOut;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        // Called once per crossing, unlike triggerBalkongIn, which repeats its fades for as long
        // as the player stays.
        SoundZone.FadeDown(SoundOut);
        SoundZone.FadeUp(SoundIn);
        inOut = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        SoundZone.FadeDown(SoundIn);
        SoundZone.FadeUp(SoundOut);
        inOut = false;
    }
}
