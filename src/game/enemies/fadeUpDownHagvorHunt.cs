namespace FiveDays.Game.Enemies;

/// <summary>The nightmare hunt music: rises while an enemy hunts, falls when the hunt or the player ends.</summary>
public sealed class fadeUpDownHagvorHunt : Component
{
    public bool hagvorHunting;
    public bool brumlekHunting;
    public bool playerCaught;
    public bool hagvorSmackPlayer;
    public bool hagvorDead;
    public bool startFade;
    public bool musicOn;
    public bool startMusic;
    public bool stopMusic;
    public float volume;
}
