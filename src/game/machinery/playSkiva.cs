namespace FiveDays.Game.Machinery;

public sealed class playSkiva : Component
{
    public AudioClip scarySound = null!;

    public void SkivLjud()
    {
        GetComponent<AudioSource>()?.PlayOneShot(scarySound);
    }
}
