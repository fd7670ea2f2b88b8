namespace FiveDays.Game.Player;

/// <summary>Tells left from right swipes on the screen.</summary>
public class SwipeScript : Component
{
    public float minSwipeDist = 50f;
    public float maxSwipeTime = 3.5f;
}
