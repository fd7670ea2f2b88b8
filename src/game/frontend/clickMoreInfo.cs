/*
 * Carries one button reference and adds no behaviour of its own.
 */
namespace FiveDays.Game.Frontend;

public class clickMoreInfo : Component
{
    public Button btn1;
}
