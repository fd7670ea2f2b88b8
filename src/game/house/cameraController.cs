/*
 * Stores the shared state of five numbered cameras in public fields, for other components to read
 * and write. Each number has an animation object, a camera, a screen, a lamp and an active flag,
 * so a change to one camera's set usually needs the same change in the other four.
 */
namespace FiveDays.Game.House;

/// <summary>On "GameController": the security camera system's shared state.</summary>
public sealed class cameraController : Component
{
    public GameObject camButton;
    public GameObject camChangeButton;
    public GameObject securityCamAnim1;
    public GameObject securityCamAnim2;
    public GameObject securityCamAnim3;
    public GameObject securityCamAnim4;
    public GameObject securityCamAnim5;
    public GameObject securityCam1;
    public GameObject securityCam1Screen;
    public GameObject lamp1;
    public GameObject securityCam2;
    public GameObject securityCam2Screen;
    public GameObject lamp2;
    public GameObject securityCam3;
    public GameObject securityCam3Screen;
    public GameObject lamp3;
    public GameObject securityCam4;
    public GameObject securityCam4Screen;
    public GameObject lamp4;
    public GameObject securityCam5;
    public GameObject securityCam5Screen;
    public GameObject lamp5;
    public bool cam1Active;
    public bool cam2Active;
    public bool cam3Active;
    public bool cam4Active;
    public bool cam5Active;
    public bool AllCamsOn;
    public float Camtimer;
    /// <summary>
    /// Starts at 50, while Camtimer starts at zero; a value saved in the scene would replace this
    /// default.
    /// </summary>
    public float Guardingtimer = 50f;
    public GameObject camSwitchButton;
}
