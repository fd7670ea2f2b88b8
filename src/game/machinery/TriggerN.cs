using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The place down of a tile: while another tile lies there, the tile cannot move down.</summary>
public sealed class TriggerN : Component
{
    public GameObject plattaN = null!;

    public override void OnTriggerEnter(Collider other) => Keep(other, false);

    public override void OnTriggerExit(Collider other) => Keep(other, true);

    private void Keep(Collider other, bool free)
    {
        if (other.GameObject.CompareTag(movePlatta.TileTag))
            plattaN.Required<plattaflyttas>().Ner = free;
    }
}
