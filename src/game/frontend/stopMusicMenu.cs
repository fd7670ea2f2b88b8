/*
 * Links the menu's toggle to the stored music setting. A change stores 0 for on or 1 for off, then
 * switches the one holder that MusicChoice.Current returns; the other is left alone.
 */
namespace FiveDays.Game.Frontend;

/// <summary>The menu's music toggle ("musikOnOff": 0 on, 1 off).</summary>
public class stopMusicMenu : Component
{
    public Toggle m_Toggle = null!;
    public GameObject musicHolder = null!;
    public GameObject musicHolderNightmare = null!;

    public override void Start()
    {
        m_Toggle.OnValueChanged += ToggleValueChanged;
        MusicChoice.ShowStored(World, m_Toggle);
    }

    public virtual void ToggleValueChanged(bool change)
    {
        World.Settings.SetInt(SettingKeys.MusikOnOff, change ? 0 : 1);
        MusicChoice.Current(World, musicHolder, musicHolderNightmare).SetActive(change);
    }
}
