namespace FiveDays.Game.Flow;

public class TextInactive2 : Component
{
    public bool travelDown;
    public float timer = 3f;
}
