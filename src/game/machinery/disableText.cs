using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>Once the player has been past the boards, the blocked attic door needs no more explaining.</summary>
public sealed class disableText : Component
{
    public GameObject ScriptHolder = null!;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            ScriptHolder.Required<openDoors>().noText = true;
    }
}
