using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The volume outside the window: standing here, the player can climb back in.</summary>
public sealed class CanJumpIn : Component
{
    public GameObject player = null!;

    public override void OnTriggerEnter(Collider other) => Set(other, true);

    public override void OnTriggerExit(Collider other) => Set(other, false);

    private void Set(Collider other, bool inside)
    {
        if (other.GameObject.CompareTag(Tags.Player))
            player.Required<openDoors>().canJumpIn = inside;
    }
}
