using FiveDays.Game.Common;

namespace FiveDays.Game.Frontend;

/// <summary>The extra-lock toggle. While extreme is chosen it shows on and stores nothing when switched on.</summary>
public class LocksOnOff : Component
{
    public Toggle m_Toggle;

    public override void Start()
    {
        m_Toggle.OnValueChanged += ToggleValueChanged;
        ShowStored();
    }

    public override void Update() => ShowStored();

    public virtual void ToggleValueChanged(bool change)
    {
        if (change)
        {
            m_Toggle.IsOn = true;
            if (World.Settings.GetInt(SettingKeys.FogOnExtreme) == 0)
                World.Settings.SetInt(SettingKeys.TwoLocksOnOff, 1);
        }
        else
        {
            m_Toggle.IsOn = false;
            World.Settings.SetInt(SettingKeys.TwoLocksOnOff, 0);
        }
    }

    // a stored 0 under extreme leaves the toggle as the difficulty check set it: on and locked
    private void ShowStored()
    {
        var stored = World.Settings.GetInt(SettingKeys.TwoLocksOnOff);
        if (stored == 1)
            m_Toggle.IsOn = true;
        else if (stored == 0 && World.Settings.GetInt(SettingKeys.FogOnExtreme) == 0)
            m_Toggle.IsOn = false;
    }
}
