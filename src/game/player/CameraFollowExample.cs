namespace FiveDays.Game.Player;

/// <summary>The touch-pad look: turns the body left and right and tilts the head.</summary>
public class CameraFollowExample : Component
{
    public TouchArea RotateJoystick;
    public float PitchSpeed = 10f;
    public float YawSpeed = 10f;
    public GameObject player;
    public GameObject playerHead;
    public float rotationx;
    public GameObject playerActive;
    public GameObject senseHolder;
    public saveSensitivityData SensData;
}
