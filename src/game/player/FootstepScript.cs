namespace FiveDays.Game.Player;

/// <summary>A timed footstep player: a random concrete step every few tenths of a second while walking.</summary>
public class FootstepScript : Component
{
    public AudioClip[] footstepConcrete = Array.Empty<AudioClip>();
    public float audioStepLengthWalk = 0.45f;
}
