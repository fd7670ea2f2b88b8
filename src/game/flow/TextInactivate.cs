namespace FiveDays.Game.Flow;

public class TextInactivate : Component
{
    public bool travelDown;
    public float timer = 3f;
}
