namespace FiveDays.Game.Frontend;

/// <summary>
/// A settings toggle that extreme forces on: while extreme is chosen it shows on and stores nothing when switched
/// on. The fog and the extra-lock toggles differ only in the key they store.
/// </summary>
public abstract class ExtremeLockedToggle : Component
{
    public Toggle m_Toggle = null!;

    protected abstract string Key { get; }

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
                World.Settings.SetInt(Key, 1);
        }
        else
        {
            m_Toggle.IsOn = false;
            World.Settings.SetInt(Key, 0);
        }
    }

    // a stored 0 under extreme leaves the toggle as the difficulty check set it: on and locked
    private void ShowStored()
    {
        var stored = World.Settings.GetInt(Key);
        if (stored == 1)
            m_Toggle.IsOn = true;
        else if (stored == 0 && World.Settings.GetInt(SettingKeys.FogOnExtreme) == 0)
            m_Toggle.IsOn = false;
    }
}
