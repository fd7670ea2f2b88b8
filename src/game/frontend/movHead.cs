namespace FiveDays.Game.Frontend;

public class movHead : Component
{
    public Image head;
    public Sprite headR;
    public Sprite headL;
    public bool headMove;
}
