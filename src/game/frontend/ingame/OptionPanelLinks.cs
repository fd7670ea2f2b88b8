using FiveDays.Game.Common;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;

namespace FiveDays.Game.Frontend.Ingame;

/// <summary>
/// Links the option panel to house objects that are built after it (the hub, the sensitivity holder, the music):
/// it runs when the whole scene has been built, before anything starts, and fills only what is still unset.
/// </summary>
public class OptionPanelLinks : Component
{
    public override void Awake()
    {
        var holder = World.Find(ObjectNames.SensitivityHolder)
            ?? World.FindObjectsOfType<saveSensitivityData>(includeInactive: true).FirstOrDefault()?.GameObject;
        var hub = World.Objects.FindIncludingInactive(ObjectNames.GameController);
        // the house's own music holders are the day cycle's
        var day = hub?.GetComponent<startNewDay>();
        var music = day?.musicHolder;
        var nightmareMusic = day?.musicHolderNightmare;
        foreach (var close in GameObject.GetComponentsInChildren<closeOptionMenuIG>(true))
        {
            close.savedValue ??= holder;
            // the return to the menu hides this panel
            var toMenu = hub?.GetComponent<FetchAds>();
            if (toMenu != null)
                toMenu.optionMenu ??= close.optionMenu;
        }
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
