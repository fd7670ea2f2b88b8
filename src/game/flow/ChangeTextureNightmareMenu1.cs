namespace FiveDays.Game.Flow;

public class ChangeTextureNightmareMenu1 : Component
{
    public Sprite Nightmare;
    public Sprite Original;
}
