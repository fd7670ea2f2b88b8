namespace FiveDays.Game.Frontend;

/// <summary>When the application's first scene has loaded, time and sound run normally.</summary>
public class PlayVideoAds : Component
{
    public override void OnSceneLoaded(int sceneIndex)
    {
        if (sceneIndex != 0)
            return;
        World.Time.TimeScale = 1f;
        World.Audio.MasterVolume = 1f;
        World.Audio.Paused = false;
    }
}
