namespace FiveDays.Game.Player;

/// <summary>A timed footstep player: a random concrete step every few tenths of a second while walking.</summary>
public class FootstepScript : Component
{
    public AudioClip[] footstepConcrete = Array.Empty<AudioClip>();
    public float audioStepLengthWalk = 0.45f;
    public bool isWalking;

    private float sinceStepSeconds;

    public override void Update()
    {
        if (!isWalking)
        {
            sinceStepSeconds = audioStepLengthWalk;
            return;
        }
        sinceStepSeconds += Time.DeltaTime;
        if (sinceStepSeconds < audioStepLengthWalk)
            return;
        sinceStepSeconds = 0f;
        if (ClipPick.Any(World.Random, footstepConcrete) is { } clip)
            GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
    }
}
