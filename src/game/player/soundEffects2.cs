namespace FiveDays.Game.Player;

public class soundEffects2 : Component
{
    public AudioClip sword;
    public AudioClip pain;
    public AudioClip die;
}
