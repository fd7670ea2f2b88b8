using FiveDays.Game.Scenes;

namespace FiveDays.Game.Frontend;

/// <summary>A music source that starts by itself; its fades are bound in the scene and called each frame.</summary>
public class PlayMusic : Component
{
    public override void Start() => GameObject.Required<AudioSource>().Play();

    public virtual void fadeUp() => GameObject.Required<AudioSource>().Volume += 0.2f * Time.DeltaTime;

    public virtual void fadeDown() => GameObject.Required<AudioSource>().Volume -= 0.2f * Time.DeltaTime;

    public virtual void stopAudio() => GameObject.Required<AudioSource>().Stop();
}
