using FiveDays.Game.Common;

namespace FiveDays.Game.Machinery;

public sealed class TriggerBastuOff : Component
{
    public GameObject bastuSteam = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            bastuSteam.SetActive(false);
    }
}
