namespace FiveDays.Game.Frontend;

public class PlayWithHagvorBrumlekOrBoth : Component
{
    public Dropdown dropdownOptions;
}
