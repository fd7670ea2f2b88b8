namespace FiveDays.Game.Flow;

public class ChangeToNightmareColorMenu : Component
{
    public Texture normalTexture;
    public Texture nightmareTexture;
}
