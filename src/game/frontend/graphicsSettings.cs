namespace FiveDays.Game.Frontend;

public class graphicsSettings : Component
{
    public Dropdown dropdownOptions;
    public GameObject varningTextHigh;
    public GameObject varningTextMedium;
}
