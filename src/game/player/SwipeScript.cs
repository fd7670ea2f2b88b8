/*
 * Measures a touch from where it began to where it ended and traces its sideways direction if it
 * was quick and long enough.
 */
namespace FiveDays.Game.Player;

/// <summary>Tells left from right swipes on the screen (a developer trace only).</summary>
public class SwipeScript : Component
{
    public float minSwipeDist = 50f;
    public float maxSwipeTime = 3.5f;

    private Vector2 startPos;
    private float startTime;

    public override void Update()
    {
        foreach (var touch in World.Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                startPos = touch.Position;
                startTime = Time.Time;
            }
            else if (touch.Phase == TouchPhase.Ended)
            {
                // Only sideways travel counts: from x 120 to 60, dx is -60, traced as Left;
                // exactly 50 traces nothing.
                var dx = touch.Position.X - startPos.X;
                if (Time.Time - startTime <= maxSwipeTime && MathF.Abs(dx) > minSwipeDist)
                    World.Log.Trace(dx > 0f ? "Right" : "Left");
            }
        }
    }
}
