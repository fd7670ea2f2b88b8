namespace FiveDays.Game.Enemies;

/// <summary>Keeps whether the player is inside an attic volume.</summary>
public sealed class turnOffGeyes : Component
{
    public bool Onvinden;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            Onvinden = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            Onvinden = false;
    }
}
