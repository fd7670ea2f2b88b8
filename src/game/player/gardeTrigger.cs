using FiveDays.Game.Enemies;

namespace FiveDays.Game.Player;

/// <summary>A wardrobe: both old people know the player is hiding while he stands inside.</summary>
public sealed class gardeTrigger : Component
{
    public GameObject hagvor;
    public GameObject brumlek;

    private readonly PlayerInVolume presence = new();

    public override void OnTriggerEnter(Collider other) => presence.Enter(other);

    public override void OnTriggerStay(Collider other)
    {
        if (presence.Stay(other))
            SetHiding(true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (presence.Exit(other))
            SetHiding(false);
    }

    public override void FixedUpdate()
    {
        if (presence.Vanished())
            SetHiding(false);
    }

    private void SetHiding(bool value)
    {
        if (hagvor?.GetComponent<EnemyAIHagvor>() is { } her)
            her.playerHiding = value;
        if (brumlek?.GetComponent<EnemyAIBrumlek>() is { } him)
            him.playerHiding = value;
    }
}
