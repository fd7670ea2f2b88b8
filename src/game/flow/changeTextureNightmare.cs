/*
 * Holds references to two textures and runs no code itself.
 */
namespace FiveDays.Game.Flow;

public class changeTextureNightmare : Component
{
    public Texture normalTexture;
    public Texture nightmareTexture;
}
