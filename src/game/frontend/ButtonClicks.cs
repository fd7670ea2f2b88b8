namespace FiveDays.Game.Frontend;

public class ButtonClicks : Component
{
    public AudioClip buttonclick;
    public AudioClip bearTrap;
}
