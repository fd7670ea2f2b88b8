namespace FiveDays.Game.Player;

/// <summary>
/// Whether the player's body is in a volume, for volumes whose flags must not outlive him there. A body switched
/// off (a capture, the end of day, a hiding place) or put elsewhere while off ends the overlap without an exit
/// call; <see cref="Vanished"/> notices that at the next physics step, so the owner can act as if he stepped out.
/// </summary>
public sealed class PlayerInVolume
{
    private bool inside;
    private bool stayed;

    public bool Inside => inside;

    /// <summary>True when <paramref name="other"/> is the player; he counts as inside from now.</summary>
    public bool Enter(Collider other)
    {
        if (!IsPlayer(other))
            return false;
        inside = stayed = true;
        return true;
    }

    public bool Stay(Collider other)
    {
        if (!IsPlayer(other))
            return false;
        inside = stayed = true;
        return true;
    }

    public bool Exit(Collider other)
    {
        if (!IsPlayer(other))
            return false;
        inside = stayed = false;
        return true;
    }

    /// <summary>
    /// Called once per physics step before the triggers run: true, once, when the player was inside but no trigger
    /// call came in the last step.
    /// </summary>
    public bool Vanished()
    {
        var gone = inside && !stayed;
        if (gone)
            inside = false;
        stayed = false;
        return gone;
    }

    public static bool IsPlayer(Collider other) => other != null && other.GameObject.CompareTag(Tags.Player);
}
