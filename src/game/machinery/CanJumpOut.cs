using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The volume inside the window: standing here, the player can climb out.</summary>
public sealed class CanJumpOut : Component
{
    public GameObject player = null!;

    public override void OnTriggerEnter(Collider other) => Set(other, true);

    public override void OnTriggerExit(Collider other) => Set(other, false);

    private void Set(Collider other, bool inside)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            player.Required<openDoors>().canJumpOut = inside;
    }
}
