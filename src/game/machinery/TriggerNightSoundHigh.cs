using FiveDays.Game.Common;

namespace FiveDays.Game.Machinery;

public sealed class TriggerNightSoundHigh : Component
{
    public GameObject nightSoundHolder = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            nightSoundHolder.GetComponent<FadeNightSound>()?.fadeUp();
    }
}
