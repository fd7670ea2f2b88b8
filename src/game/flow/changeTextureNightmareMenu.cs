namespace FiveDays.Game.Flow;

public class changeTextureNightmareMenu : Component
{
    public Texture normalTexture;
    public Texture nightmareTexture;
}
