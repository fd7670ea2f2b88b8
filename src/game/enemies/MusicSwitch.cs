namespace FiveDays.Game.Enemies;

/// <summary>A track that starts and stops as its play flag is raised and lowered, once per change.</summary>
public static class MusicSwitch
{
    public static void Follow(AudioSource source, bool playMusic, ref bool musicOn)
    {
        if (playMusic && !musicOn)
        {
            musicOn = true;
            source.Play();
        }
        else if (!playMusic && musicOn)
        {
            musicOn = false;
            source.Stop();
        }
    }
}
