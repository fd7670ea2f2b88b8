/*
 * Keeps the nightmare toggle, its stored setting, the menu picture and the music holders in step.
 * A change runs ToggleValueChanged, which stores 1 or 0, swaps the picture and, with music on,
 * activates one holder and deactivates the other.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend;

/// <summary>The nightmare toggle: stores the mode, swaps the menu picture and, with music on, the menu music.</summary>
public class nightmareOnOff : Component
{
    public Toggle m_Toggle = null!;
    public GameObject musicHolder = null!;
    public GameObject NightmareMusicHolder = null!;
    public GameObject imageHolder = null!;

    public override void Start()
    {
        m_Toggle.OnValueChanged += ToggleValueChanged;
        var stored = World.Settings.GetInt(SettingKeys.NightMareOnOff);
        if (stored == 0)
            m_Toggle.IsOn = false;
        else if (stored == 1)
            m_Toggle.IsOn = true;
    }

    /// <summary>
    /// Reads the setting again on each update, so the toggle follows a change stored elsewhere; any
    /// value but 0 shows as on.
    /// </summary>
    public override void Update() => m_Toggle.IsOn = World.Settings.GetInt(SettingKeys.NightMareOnOff) != 0;

    public virtual void ToggleValueChanged(bool change)
    {
        m_Toggle.IsOn = change;
        World.Settings.SetInt(SettingKeys.NightMareOnOff, change ? 1 : 0);
        var picture = imageHolder.Required<ChangeTextureNightmareMenu1>();
        if (change)
            picture.ChangeImageNightmare();
        else
            picture.ChangeImageOriginal();
        if (World.Settings.GetInt(SettingKeys.MusikOnOff) == 0)
        {
            NightmareMusicHolder.SetActive(change);
            musicHolder.SetActive(!change);
        }
    }
}
