namespace FiveDays.Game.Flow;

public class endSound : Component
{
    public AudioClip playerEnd;
}
