namespace FiveDays.Game.Machinery;

/// <summary>The inner balcony volume: while the player stays in it, the outside ambience is up.</summary>
public sealed class triggerBalkongIn : Component
{
    public GameObject SoundOut = null!;
    public GameObject SoundIn = null!;

    public override void OnTriggerStay(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
            return;
        SoundZone.FadeDown(SoundIn);
        SoundZone.FadeUp(SoundOut);
    }
}
