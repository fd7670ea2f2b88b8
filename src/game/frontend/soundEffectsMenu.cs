namespace FiveDays.Game.Frontend;

public class soundEffectsMenu : Component
{
    public AudioClip knappLjud;
}
