namespace FiveDays.Game.Machinery;

/// <summary>Where the player comes out, the steam stops.</summary>
public sealed class TriggerBastuOff : BastuSteamSwitch
{
    protected override bool SteamOn => false;
}
