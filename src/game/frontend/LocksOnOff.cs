namespace FiveDays.Game.Frontend;

/// <summary>The extra-lock toggle. While extreme is chosen it shows on and stores nothing when switched on.</summary>
public class LocksOnOff : ExtremeLockedToggle
{
    protected override string Key => SettingKeys.TwoLocksOnOff;
}
