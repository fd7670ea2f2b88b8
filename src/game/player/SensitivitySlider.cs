using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>The look-sensitivity slider of the option panels.</summary>
public class SensitivitySlider : Component
{
    public const int DefaultSensitivity = 150;
    public const int MinSensitivity = 50;
    public const int MaxSensitivity = 300;

    public float hSliderValue;
    public Slider slider = null!;
    public GameObject savedValue = null!;

    public override void Start()
    {
        var stored = ReadStored(World.Settings);
        if (stored == 0)
        {
            World.Settings.SetInt(SettingKeys.SensSlideData, DefaultSensitivity);
            stored = DefaultSensitivity;
        }
        hSliderValue = stored;
        // the holder, not the stored value, decides what the slider shows
        slider.Value = savedValue.Required<saveSensitivityData>().sliderValue;
    }

    /// <summary>
    /// The stored sensitivity, held to what the slider can set, so a hand-edited file cannot spin the view; 0 (unset)
    /// stays 0 for the callers to read as the default.
    /// </summary>
    public static int ReadStored(ISettingsStore settings)
    {
        var stored = settings.GetInt(SettingKeys.SensSlideData);
        return stored == 0 ? 0 : Math.Clamp(stored, MinSensitivity, MaxSensitivity);
    }

    public void DragSlider(float value)
    {
        savedValue.Required<saveSensitivityData>().sliderValue = value;
        hSliderValue = value;
    }
}
