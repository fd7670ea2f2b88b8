namespace FiveDays.Game.Frontend;

public class clickMoreInfo2 : Component
{
    public Button btn1;
}
