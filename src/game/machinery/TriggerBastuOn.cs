namespace FiveDays.Game.Machinery;

/// <summary>Where the player goes in, the sauna steams.</summary>
public sealed class TriggerBastuOn : BastuSteamSwitch
{
    protected override bool SteamOn => true;
}
