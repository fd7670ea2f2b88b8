/*
 * Update takes one of three paths each frame, with a capture outranking a hunt and a hunt
 * outranking the quiet fall. Other code sets the hunting and capture flags and must also set
 * startFade, without which a hunt plays nothing. Silence clears startFade again, so each hunt that
 * begins from silence needs it anew.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Enemies;

/// <summary>
/// The nightmare hunt music on a looping source: rises to 0.7 while an enemy hunts, falls at 0.12 per second
/// when none does, and fast (1.05) or slowly (0.05) after a capture; silent and stopped at 0.
/// </summary>
public sealed class fadeUpDownHagvorHunt : Component
{
    public bool hagvorHunting;
    public bool brumlekHunting;
    public bool playerCaught;
    public bool hagvorSmackPlayer;
    public bool hagvorDead;
    public bool startFade;
    public bool musicOn;
    public bool startMusic;
    public bool stopMusic;
    public float volume;

    private AudioSource? source;

    public override void Awake() => source = GetComponent<AudioSource>();

    public override void Update()
    {
        if (source == null)
            return;
        var dt = Time.DeltaTime;
        if (playerCaught)
        {
            musicOn = false;
            startMusic = false;
            // From 0.7, the fast fall takes about 0.67 s and the slow one 14 s. playerCaught holds
            // this path until then, even if a hunting flag is set.
            source.Volume -= (hagvorSmackPlayer ? 1.05f : 0.05f) * dt;
            if (source.Volume <= 0f)
            {
                Silence(source);
                playerCaught = false;
                hagvorSmackPlayer = false;
            }
        }
        else if (hagvorHunting || brumlekHunting)
        {
            if (!startFade)
                return;
            if (!musicOn)
            {
                source.Volume += 0.2f * dt;
                if (source.Volume >= 0.7f)
                {
                    musicOn = true;
                    source.Volume = 0.7f;
                }
            }
            // Play is called once per hunt; both falling paths clear startMusic so that the next
            // hunt calls it again.
            if (!startMusic)
            {
                startMusic = true;
                source.Play();
            }
        }
        else
        {
            musicOn = false;
            startMusic = false;
            source.Volume -= 0.12f * dt;
            // At zero this runs every frame, so a startFade set before its hunting flag is lost.
            if (source.Volume <= 0f)
            {
                Silence(source);
                hagvorDead = false;
                playerCaught = false;
            }
        }
    }

    private void Silence(AudioSource source)
    {
        startFade = false;
        source.Volume = 0f;
        if (source.IsPlaying)
            source.Stop();
    }
}
