using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>On a shot ragdoll: the shot throws it away from the player as it falls.</summary>
public sealed class adForceToBody : Component
{
    public const float Push = 1000f;

    public GameObject player = null!;

    public override void Start()
    {
        // a player switched off (in bed, at the end of a day) pushes nothing
        if (!player.Exists() || !player.ActiveInHierarchy)
            return;
        GameObject.Required<Rigidbody>().AddForce((Transform.Position - player.Transform.Position) * Push);
    }
}
