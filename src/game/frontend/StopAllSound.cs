namespace FiveDays.Game.Frontend;

/// <summary>Pauses and resumes all sound; bound in the scene.</summary>
public class StopAllSound : Component
{
    public virtual void stopSounds() => World.Audio.Paused = true;

    public virtual void startSounds() => World.Audio.Paused = false;
}
