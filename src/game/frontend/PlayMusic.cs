namespace FiveDays.Game.Frontend;

/// <summary>A music source that starts by itself; its fades are bound in the scene and called each frame.</summary>
public class PlayMusic : Component
{
    public override void Start() => GetComponent<AudioSource>().Play();

    public virtual void fadeUp() => GetComponent<AudioSource>().Volume += 0.2f * Time.DeltaTime;

    public virtual void fadeDown() => GetComponent<AudioSource>().Volume -= 0.2f * Time.DeltaTime;

    public virtual void stopAudio() => GetComponent<AudioSource>().Stop();
}
