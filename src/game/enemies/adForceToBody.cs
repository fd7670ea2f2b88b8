using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>On a shot ragdoll: the shot throws it away from the player as it falls.</summary>
public sealed class adForceToBody : Component
{
    public const float Push = 1000f;

    public override void Start()
    {
        var player = Find(ObjectNames.Player);
        if (player == null)
            return;
        GetComponent<Rigidbody>()?.AddForce((Transform.Position - player.Transform.Position) * Push);
    }
}
