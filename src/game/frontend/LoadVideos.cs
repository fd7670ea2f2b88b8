namespace FiveDays.Game.Frontend;

/// <summary>Full volume and sound unpaused when the menu starts.</summary>
public class LoadVideos : Component
{
    public override void Start()
    {
        World.Audio.MasterVolume = 1f;
        World.Audio.Paused = false;
    }
}
