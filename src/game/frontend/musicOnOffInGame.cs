using FiveDays.Game.Common;

namespace FiveDays.Game.Frontend;

/// <summary>The option panel's music toggle; off silences both holders.</summary>
public class musicOnOffInGame : Component
{
    public Toggle m_Toggle;
    public GameObject musicHolder;
    public GameObject NightmareMusicHolder;

    public override void Start()
    {
        m_Toggle.OnValueChanged += ToggleValueChanged;
        var stored = World.Settings.GetInt(SettingKeys.MusikOnOff);
        if (stored == 0)
            m_Toggle.IsOn = true;
        else if (stored == 1)
            m_Toggle.IsOn = false;
    }

    public virtual void ToggleValueChanged(bool change)
    {
        if (change)
        {
            World.Settings.SetInt(SettingKeys.MusikOnOff, 0);
            MusicChoice.Current(World, musicHolder, NightmareMusicHolder).SetActive(true);
        }
        else
        {
            World.Settings.SetInt(SettingKeys.MusikOnOff, 1);
            musicHolder.SetActive(false);
            NightmareMusicHolder.SetActive(false);
        }
    }
}
