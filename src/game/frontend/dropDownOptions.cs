namespace FiveDays.Game.Frontend;

public class dropDownOptions : Component
{
    public Dropdown dropdownOptions;
}
