using FiveDays.Game.Common;
using FiveDays.Game.Player;

namespace FiveDays.Game.Frontend.Ingame;

/// <summary>
/// Links the option panel to house objects that are built after it (the hub, the sensitivity holder, the music):
/// it runs when the whole scene has been built, before anything starts, and fills only what is still unset.
/// </summary>
public class OptionPanelLinks : Component
{
    public const string MusicName = "MusicHolder";
    public const string NightmareMusicName = "NightmareMusicHolder";

    public override void Awake()
    {
        var holder = World.FindObjectsOfType<saveSensitivityData>(includeInactive: true).FirstOrDefault()?.GameObject;
        var hub = World.Objects.FindIncludingInactive(ObjectNames.GameController);
        var music = World.Objects.FindIncludingInactive(MusicName);
        var nightmareMusic = World.Objects.FindIncludingInactive(NightmareMusicName);
        foreach (var close in GameObject.GetComponentsInChildren<closeOptionMenuIG>(true))
            close.savedValue ??= holder;
        foreach (var back in GameObject.GetComponentsInChildren<BackToMenu>(true))
            back.savedValue ??= holder;
        foreach (var yes in GameObject.GetComponentsInChildren<AreYouSureYes>(true))
        {
            yes.savedValue ??= holder;
            yes.gameController ??= hub;
        }
        foreach (var toggle in GameObject.GetComponentsInChildren<musicOnOffInGame>(true))
        {
            toggle.musicHolder ??= music;
            toggle.NightmareMusicHolder ??= nightmareMusic;
        }
        foreach (var slider in GameObject.GetComponentsInChildren<SensitivitySlider>(true))
            slider.savedValue ??= holder;
    }
}
