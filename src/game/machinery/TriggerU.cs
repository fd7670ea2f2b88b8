using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The place up of a tile: while another tile lies there, the tile cannot move up.</summary>
public sealed class TriggerU : Component
{
    public GameObject plattaU = null!;

    public override void OnTriggerEnter(Collider other) => Keep(other, false);

    public override void OnTriggerExit(Collider other) => Keep(other, true);

    private void Keep(Collider other, bool free)
    {
        if (other.GameObject.CompareTag(movePlatta.TileTag))
            plattaU.Required<plattaflyttas>().Upp = free;
    }
}
