namespace FiveDays.Game.Player;

/// <summary>The hiding spot behind the store room's shelf.</summary>
public sealed class hideTrigger : HoleHideout
{
    public GameObject hagvorEye = null!;
}
