/*
 * Moves one AudioSource's volume a little each frame, in one of three ways: playerCaught wins over
 * startFade, and with neither set the music fades out. From 0.7 that takes 14 s when caught (0.05
 * a second) and 7 s otherwise; the rise from 0 takes 3.5 s.
 */
namespace FiveDays.Game.Flow;

/// <summary>The heartbeat music: rises to 0.7 while the baby-shot alarm holds <see cref="startFade"/>, dies away after.</summary>
public class fadeUpDownTeddyMusic : Component
{
    public bool startFade;
    public bool playerCaught;
    public bool musicOn;
    public bool startMusic;

    private AudioSource source = null!;

    public override void Start() => source = GetComponent<AudioSource>()!;

    public override void Update()
    {
        if (playerCaught)
        {
            musicOn = false;
            startMusic = false;
            source.Volume -= 0.05f * Time.DeltaTime;
            if (source.Volume <= 0f)
            {
                // Dropped too, or the music would start rising again on the next frame.
                startFade = false;
                Silence();
                playerCaught = false;
            }
        }
        else if (startFade)
        {
            if (musicOn)
                return;
            // Play is called once per rise; both fade-out branches clear the flag so that the next
            // rise calls it again.
            if (!startMusic)
            {
                startMusic = true;
                source.Play();
            }
            source.Volume += 0.2f * Time.DeltaTime;
            if (source.Volume >= 0.7f)
            {
                musicOn = true;
                source.Volume = 0.7f;
            }
        }
        else
        {
            musicOn = false;
            startMusic = false;
            source.Volume -= 0.1f * Time.DeltaTime;
            if (source.Volume <= 0f)
            {
                startFade = false;
                Silence();
            }
        }
    }

    private void Silence()
    {
        source.Volume = 0f;
        source.Stop();
    }
}
