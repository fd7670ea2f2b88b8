/*
 * Update turns the PlayerVevar flag into sound, so code such as playerVevar only has to set the
 * flag. The methods vevar and vevarInte change flag and source together, without waiting for the
 * next Update.
 */
namespace FiveDays.Game.Machinery;

/// <summary>The cranking sound: it plays, again and again, while the crank turns.</summary>
public sealed class vevarBrunnLjud : Component
{
    public AudioSource audioSource = null!;
    public AudioClip vevLjud = null!;
    public bool PlayerVevar;
    public bool soundPlaying;

    public void vevar()
    {
        // A repeated call must not start the clip over.
        if (PlayerVevar)
            return;
        PlayerVevar = true;
        PlayCrank(audioSource);
    }

    public void vevarInte()
    {
        if (!PlayerVevar)
            return;
        PlayerVevar = false;
        audioSource.Stop();
    }

    public override void Update()
    {
        if (!PlayerVevar)
        {
            audioSource.Stop();
            soundPlaying = false;
        }
        else if (!audioSource.IsPlaying)
        {
            // Reached only when the source is silent, so a clip still sounding is not restarted
            // every frame.
            soundPlaying = true;
            PlayCrank(audioSource);
        }
    }

    private void PlayCrank(AudioSource source)
    {
        source.Clip = vevLjud;
        source.Play();
    }
}
