using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend;

/// <summary>The menu's click sounds, played as one-shots on this object's sound source.</summary>
public class ButtonClicks : Component
{
    public AudioClip buttonclick = null!;
    public AudioClip bearTrap = null!;

    public virtual void clickButton() => GameObject.Required<AudioSource>().PlayOneShot(buttonclick);

    public virtual void beartrap() => GameObject.Required<AudioSource>().PlayOneShot(bearTrap);
}
