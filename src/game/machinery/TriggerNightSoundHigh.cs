/*
 * Passes the player's entry on to the FadeNightSound on nightSoundHolder; other colliders and
 * leaving change nothing.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

public sealed class TriggerNightSoundHigh : Component
{
    public GameObject nightSoundHolder = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            nightSoundHolder.Required<FadeNightSound>().fadeUp();
    }
}
