namespace FiveDays.Game.Player;

/// <summary>The sauna: the old woman knows the player is hiding from the moment he steps inside.</summary>
public sealed class BastuTrigger : HidingVolume
{
    protected override bool HidesOnEntry => true;
}
