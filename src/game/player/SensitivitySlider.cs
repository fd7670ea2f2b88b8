using FiveDays.Game.Common;

namespace FiveDays.Game.Player;

/// <summary>The look-sensitivity slider of the option panels.</summary>
public class SensitivitySlider : Component
{
    public const int DefaultSensitivity = 150;

    public float hSliderValue;
    public Slider slider;
    public GameObject savedValue;

    public override void Start()
    {
        var stored = World.Settings.GetInt(SettingKeys.SensSlideData);
        if (stored == 0)
        {
            World.Settings.SetInt(SettingKeys.SensSlideData, DefaultSensitivity);
            stored = DefaultSensitivity;
        }
        hSliderValue = stored;
        // the holder, not the stored value, decides what the slider shows
        var holder = savedValue?.GetComponent<saveSensitivityData>();
        if (slider != null && holder != null)
            slider.Value = holder.sliderValue;
    }

    public void DragSlider(float value)
    {
        var holder = savedValue?.GetComponent<saveSensitivityData>();
        if (holder != null)
            holder.sliderValue = value;
        hSliderValue = value;
    }
}
