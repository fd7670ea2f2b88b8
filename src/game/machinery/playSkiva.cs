namespace FiveDays.Game.Machinery;

public sealed class playSkiva : Component
{
    public AudioClip scarySound;

    public void SkivLjud()
    {
        if (scarySound != null)
            GetComponent<AudioSource>()?.PlayOneShot(scarySound);
    }
}
