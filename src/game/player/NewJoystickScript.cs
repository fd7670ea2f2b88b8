namespace FiveDays.Game.Player;

/// <summary>The on-screen movement stick: x sideways, y forward, length at most 1.</summary>
public class NewJoystickScript : Component
{
    public Image bgImage;
    public Image joystickImage;
    public float offset = 1f;

    public Vector2 inputDir { get; set; }
}
