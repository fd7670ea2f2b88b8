namespace FiveDays.Game.Flow;

public class fadeUpDownTeddyMusic : Component
{
    public bool startFade;
    public bool playerCaught;
    public bool musicOn;
    public bool startMusic;
}
