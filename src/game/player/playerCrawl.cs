/*
 * Switches the player between standing and crouching at each press of btn1. TaskOnClick crouches a
 * standing player and hands a crouching one to standUp. Both paths set collider height, speeds,
 * head position, sound and button sprite, so a change to one posture needs its counterpart in the
 * other. PlayerHukarSig holds the posture and decides which way the next press goes.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>The crouch button; the enemies' eyes and the use ray read whether the player crouches.</summary>
public class playerCrawl : Component
{
    public const float StandHeight = 2.4f;
    public const float CrouchHeight = 1.3f;
    public static readonly Vector3 StandHeadPosition = new(0f, 1.356f, 0f);
    public static readonly Vector3 CrouchHeadPosition = new(0f, 0.506f, 0f);

    public GameObject player = null!;
    public GameObject playerHead = null!;
    public GameObject soundHolder = null!;
    public bool PlayerHukarSig;
    public Sprite standTexture = null!;
    public Sprite crouchTexture = null!;
    public Image button = null!;
    public Button btn1 = null!;

    public override void Start() => btn1.OnClick += TaskOnClick;

    public void TaskOnClick()
    {
        if (PlayerHukarSig)
        {
            standUp();
            return;
        }
        player.Required<CharacterController>().Height = CrouchHeight;
        var controller = player.Required<FPSControllerNEW>();
        // Crouching sets all three speeds to 1; standUp writes 6, 5 and 6 as fixed numbers, so
        // speeds that other code set before the crouch are not restored.
        controller.SetSpeeds(1f, 1f, 1f);
        controller.playerCrouch = true;
        playerHead.Transform.LocalPosition = CrouchHeadPosition;
        PlayerHukarSig = true;
        soundHolder.Required<soundEffects>().hukarSig();
        button.Sprite = crouchTexture;
    }

    /// <summary>Ends a crouch; runs in full also when the player already stands.</summary>
    public void standUp()
    {
        player.Required<CharacterController>().Height = StandHeight;
        var controller = player.Required<FPSControllerNEW>();
        controller.SetSpeeds(6f, 5f, 6f);
        controller.playerCrouch = false;
        playerHead.Transform.LocalPosition = StandHeadPosition;
        PlayerHukarSig = false;
        soundHolder.Required<soundEffects>().standUp();
        button.Sprite = standTexture;
    }
}
