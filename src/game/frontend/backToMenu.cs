namespace FiveDays.Game.Frontend;

/// <summary>The menu runs at normal speed and full volume whatever the game left.</summary>
public class backToMenu : Component
{
    public override void Start()
    {
        World.Time.TimeScale = 1f;
        World.Audio.MasterVolume = 1f;
    }
}
