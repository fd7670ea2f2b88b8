namespace FiveDays.Game.Frontend;

/// <summary>The darker (fog) toggle. While extreme is chosen it shows on and stores nothing when switched on.</summary>
public class FogOnOff : ExtremeLockedToggle
{
    protected override string Key => SettingKeys.FogOnOff;
}
