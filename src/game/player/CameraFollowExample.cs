namespace FiveDays.Game.Player;

/// <summary>The touch-pad look: turns the body left and right and tilts the head.</summary>
public class CameraFollowExample : Component
{
    public TouchArea RotateJoystick = null!;
    public float PitchSpeed = 10f;
    public float YawSpeed = 10f;
    public GameObject player = null!;
    public GameObject playerHead = null!;
    public float rotationx;
    public GameObject playerActive = null!;
    public GameObject senseHolder = null!;
    public saveSensitivityData SensData = null!;

    public override void Start()
    {
        PitchSpeed = SensData.sliderValue * 0.5f;
        YawSpeed = SensData.sliderValue;
    }

    public override void Update()
    {
        PitchSpeed = playerActive.ActiveInHierarchy ? YawSpeed * 0.5f : 0f;
        YawSpeed = SensData.sliderValue;

        var h = RotateJoystick.GetAxis("Horizontal");
        var v = RotateJoystick.GetAxis("Vertical");
        var dt = Time.DeltaTime;
        rotationx += dt * v * PitchSpeed * 5f;
        // a positive yaw turns left here, so a drag to the right turns by a negative angle
        var turn = MathUtil.Euler(0f, -dt * h * YawSpeed * 5f, 0f);
        player.Transform.LocalRotation = player.Transform.LocalRotation * turn;
        rotationx = MathUtil.Clamp(rotationx, -80f, 80f);
        // rotationx counts upward; a positive pitch looks up here
        var previous = playerHead.Transform.LocalEulerAngles;
        playerHead.Transform.LocalEulerAngles = new Vector3(rotationx, 0f, previous.Y);
    }
}
