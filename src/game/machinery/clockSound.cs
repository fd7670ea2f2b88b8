namespace FiveDays.Game.Machinery;

public sealed class clockSound : Component
{
    public AudioClip clockLjud1;
    public AudioClip clockLjud2;

    public void tik() => Play(clockLjud1);
    public void tak() => Play(clockLjud2);

    private void Play(AudioClip clip)
    {
        if (clip != null)
            GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}
