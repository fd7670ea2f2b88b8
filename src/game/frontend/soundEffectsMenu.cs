using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend;

/// <summary>Undoes a paused or muted game when the menu starts; also a click sound bound in the scene.</summary>
public class soundEffectsMenu : Component
{
    public AudioClip knappLjud = null!;

    public override void Start()
    {
        World.Time.TimeScale = 1f;
        World.Audio.Paused = false;
        World.Audio.MasterVolume = 1f;
    }

    public virtual void buttonClick() => GameObject.Required<AudioSource>().PlayOneShot(knappLjud);
}
