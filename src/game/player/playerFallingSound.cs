namespace FiveDays.Game.Player;

/// <summary>The wind of a long fall.</summary>
public class playerFallingSound : Component
{
    public AudioClip fallWindSound;
    public bool soundPlaying;
    public bool fadingSound;
}
