namespace FiveDays.Game.Flow;

public class changeTextureNightmareSecond : Component
{
    public Texture normalTexture;
    public Texture nightmareTexture;
}
