/*
 * Freezes and frees the player. playerFreezeStuck stops movement, hides the controls, alerts
 * Hagvor and starts the timer; Update counts it down and calls playerFreezeFree, which gives the
 * controls back. The overlay fades separately, driven by freezeON and freezeOFF.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Player;

/// <summary>On "GameController": the freeze trap holds the player still for 10 s under a frost overlay.</summary>
public sealed class PlayerFreeze : Component
{
    public Image FreezeScreen = null!;
    public bool freezeON;
    public bool freezeOFF;
    public bool playerStuckTimer;
    public float timerCount;
    public GameObject Hagvor = null!;
    public GameObject HagvorEye = null!;
    public GameObject footstepScriptHolder = null!;
    public GameObject player = null!;
    public GameObject crawlButtonParent = null!;
    public GameObject joystick = null!;
    public GameObject allBedButtons = null!;
    public GameObject doorRay = null!;
    public GameObject pickUpRay = null!;
    public GameObject iceBreakSoundHolder = null!;
    public GameObject FreezeScreenTexture = null!;
    public GameObject playerHead = null!;

    private EnemyAIHagvor? Brain => Hagvor.GetComponent<EnemyAIHagvor>();

    public override void Start()
    {
        FreezeScreen.SetFadeAlpha(0f);
        timerCount = 10f;
    }

    public void playerFreezeStuck()
    {
        playerStuckTimer = true;
        var brain = Brain;
        if (brain != null)
            brain.timerSearch = 0f;
        footstepScriptHolder.GetComponent<Footsteps>()?.stopwalk();
        // The pattern also holds when there is no brain; the range is raised unless Hagvor has
        // been hit by arrow or gun, and only while the eye is active. The closing "is var eye"
        // always matches and just names the component.
        if (brain is not { hitByArrow: true } and not { hitByGun: true } && HagvorEye.ActiveInHierarchy &&
            HagvorEye.Required<EnemyEye>() is var eye)
            eye.seeRange = 200f;
        SetSpeeds(0f, 0f, 0f);
        if (brain != null)
        {
            brain.hagvorHearObject = true;
            brain.startTimerSearch = false;
            brain.HagvorSearching = false;
        }
        joystick.SetActive(false);
        crawlButtonParent.SetActive(false);
        allBedButtons.SetActive(false);
        doorRay.SetActive(false);
        pickUpRay.SetActive(false);
        freezeON = true;
    }

    public override void Update()
    {
        var dt = Time.DeltaTime;
        if (playerStuckTimer)
        {
            timerCount -= dt;
            if (timerCount <= 0f)
            {
                freezeOFF = true;
                playerStuckTimer = false;
                // Refilled here so the next freeze again lasts the full 10 seconds.
                timerCount = 10f;
                playerFreezeFree();
            }
        }
        // The fade is requested each frame until the shown alpha passes 0.9; then the flag drops
        // and the requests stop.
        if (freezeON)
        {
            FreezeScreen.CrossFadeAlpha(1f, 4f, false);
            if (FreezeScreen.ShownAlpha > 0.9f)
                freezeON = false;
        }
        if (freezeOFF)
        {
            FreezeScreen.CrossFadeAlpha(0f, 2f, false);
            if (FreezeScreen.ShownAlpha < 0.1f)
            {
                freezeOFF = false;
                FreezeScreen.SetFadeAlpha(0f);
            }
        }
    }

    public void playerFreezeFree()
    {
        // A caught player gets back just the two rays; joystick, buttons and speeds are left as
        // they are.
        if (Brain is { playerGetCaught: true })
        {
            doorRay.SetActive(true);
            pickUpRay.SetActive(true);
            return;
        }
        joystick.SetActive(true);
        crawlButtonParent.SetActive(true);
        allBedButtons.SetActive(true);
        iceBreakSoundHolder.GetComponent<deactivateIceBreakSound>()?.playIceBreak();
        // Height tells the posture: exactly 1.3 or 1.8 gives speed 1 in every direction, anything
        // else 5 forward, 4 back and 5 sideways. Without a controller, 2.4 selects the faster set.
        var height = player.GetComponent<CharacterController>()?.Height ?? 2.4f;
        if (height is 1.3f or 1.8f)
            SetSpeeds(1f, 1f, 1f);
        else
            SetSpeeds(5f, 4f, 5f);
        doorRay.SetActive(true);
        pickUpRay.SetActive(true);
    }

    private void SetSpeeds(float forward, float backward, float side) => player.GetComponent<FPSControllerNEW>()?.SetSpeeds(forward, backward, side);
}
