namespace FiveDays.Game.Frontend;

/// <summary>The menu's click sounds, played as one-shots on this object's sound source.</summary>
public class ButtonClicks : Component
{
    public AudioClip buttonclick;
    public AudioClip bearTrap;

    public virtual void clickButton() => GetComponent<AudioSource>().PlayOneShot(buttonclick);

    public virtual void beartrap() => GetComponent<AudioSource>().PlayOneShot(bearTrap);
}
