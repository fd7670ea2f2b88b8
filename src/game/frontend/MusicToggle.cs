namespace FiveDays.Game.Frontend;

/// <summary>
/// A music toggle ("musikOnOff": 0 on, 1 off) that shows the stored choice when it starts, brings back the music
/// the house would play when switched on and silences both holders when switched off.
/// </summary>
public abstract class MusicToggle : Component
{
    public Toggle m_Toggle = null!;
    public GameObject musicHolder = null!;
    public GameObject NightmareMusicHolder = null!;

    public override void Start()
    {
        m_Toggle.OnValueChanged += ToggleValueChanged;
        MusicChoice.ShowStored(World, m_Toggle);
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
