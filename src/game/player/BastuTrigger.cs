using FiveDays.Game.Enemies;

namespace FiveDays.Game.Player;

/// <summary>The sauna: the old woman knows the player is hiding while he is inside.</summary>
public sealed class BastuTrigger : Component
{
    public GameObject hagvor;

    private readonly PlayerInVolume presence = new();

    public override void OnTriggerEnter(Collider other)
    {
        if (presence.Enter(other))
            SetHiding(true);
    }

    public override void OnTriggerStay(Collider other) => presence.Stay(other);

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
    }
}
