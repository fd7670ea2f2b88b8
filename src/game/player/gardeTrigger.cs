using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>A wardrobe: both old people know the player is hiding while he stands inside.</summary>
public sealed class gardeTrigger : HidingVolume
{
    public GameObject brumlek = null!;

    protected override void SetHiding(bool hidden)
    {
        base.SetHiding(hidden);
        brumlek.Required<EnemyAIBrumlek>().playerHiding = hidden;
    }
}
