using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend;

/// <summary>A music source that follows "musikOnOff" when it starts; its switches are bound in the scene.</summary>
public class stopMusik : Component
{
    private AudioSource? source;

    public override void Start()
    {
        var music = Music();
        if (World.Settings.GetInt(SettingKeys.MusikOnOff) != 0)
            music.Stop();
        else
            music.Play();
    }

    public virtual void turnOn()
    {
        World.Settings.SetInt(SettingKeys.MusikOnOff, 0);
        Music().Play();
    }

    public virtual void turnOff()
    {
        World.Settings.SetInt(SettingKeys.MusikOnOff, 1);
        Music().Stop();
    }

    // the switches may come before the start
    private AudioSource Music() => source ??= GameObject.Required<AudioSource>();
}
