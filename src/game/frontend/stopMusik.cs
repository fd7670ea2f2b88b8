using FiveDays.Game.Common;

namespace FiveDays.Game.Frontend;

/// <summary>A music source that follows "musikOnOff" when it starts; its switches are bound in the scene.</summary>
public class stopMusik : Component
{
    private AudioSource source;

    public override void Start()
    {
        source = GetComponent<AudioSource>();
        if (World.Settings.GetInt(SettingKeys.MusikOnOff) != 0)
            source.Stop();
        else
            source.Play();
    }

    public virtual void turnOn()
    {
        World.Settings.SetInt(SettingKeys.MusikOnOff, 0);
        (source ??= GetComponent<AudioSource>()).Play();
    }

    public virtual void turnOff()
    {
        World.Settings.SetInt(SettingKeys.MusikOnOff, 1);
        (source ??= GetComponent<AudioSource>()).Stop();
    }
}
