/*
 * Applies the stored music switch at start and lets setMusicOn and setMusicOff change it; 0 means
 * on and any other value off. Turning on activates the holder that MusicChoice.Current returns,
 * while turning off deactivates both, whichever was active.
 */
namespace FiveDays.Game.Frontend;

/// <summary>Starts the right music holder with its scene; its switches are bound in the scene.</summary>
public class musicControll : Component
{
    public GameObject musicHolder = null!;
    public GameObject NightmareMusicHolder = null!;

    public override void Start()
    {
        if (World.Settings.GetInt(SettingKeys.MusikOnOff) != 0)
            BothOff();
        else
            MusicChoice.Current(World, musicHolder, NightmareMusicHolder).SetActive(true);
    }

    public virtual void setMusicOn()
    {
        World.Settings.SetInt(SettingKeys.MusikOnOff, 0);
        MusicChoice.Current(World, musicHolder, NightmareMusicHolder).SetActive(true);
    }

    public virtual void setMusicOff()
    {
        World.Settings.SetInt(SettingKeys.MusikOnOff, 1);
        BothOff();
    }

    private void BothOff()
    {
        musicHolder.SetActive(false);
        NightmareMusicHolder.SetActive(false);
    }
}
