using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The place left of a tile: while another tile lies there, the tile cannot move left.</summary>
public sealed class TriggerV : Component
{
    public GameObject plattaV = null!;

    public override void OnTriggerEnter(Collider other) => Keep(other, false);

    public override void OnTriggerExit(Collider other) => Keep(other, true);

    private void Keep(Collider other, bool free)
    {
        if (other.GameObject.CompareTag(movePlatta.TileTag))
            plattaV.Required<plattaflyttas>().V = free;
    }
}
