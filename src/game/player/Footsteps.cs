namespace FiveDays.Game.Player;

/// <summary>Footfalls that follow the floor under the player, and the head bob that goes with walking.</summary>
public class Footsteps : Component
{
    public AudioClip[] footstepConcrete = Array.Empty<AudioClip>();
    public AudioClip[] footstepConcreteSticky = Array.Empty<AudioClip>();
    public AudioClip[] footstepMatta = Array.Empty<AudioClip>();
    public AudioClip[] footstepWater = Array.Empty<AudioClip>();
    public AudioClip[] footstepGrus = Array.Empty<AudioClip>();
    public bool walkConcrete;
    public bool walkMatta;
    public bool walkWater;
    public bool isWalking = true;
    public GameObject headBob;
    public bool day2;
    public bool day3;
}
