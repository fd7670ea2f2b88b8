using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The place right of a tile: while another tile lies there, the tile cannot move right.</summary>
public sealed class TriggerH : Component
{
    public GameObject plattaH = null!;

    public override void OnTriggerEnter(Collider other) => Keep(other, false);

    public override void OnTriggerExit(Collider other) => Keep(other, true);

    private void Keep(Collider other, bool free)
    {
        if (other.GameObject.CompareTag(movePlatta.TileTag))
            plattaH.Required<plattaflyttas>().H = free;
    }
}
