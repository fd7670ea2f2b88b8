namespace FiveDays.Game.Player;

public class SensitivitySlider : Component
{
    public float hSliderValue;
    public Slider slider;
    public GameObject savedValue;
}
