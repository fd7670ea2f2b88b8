/*
 * Finds the object under the view each frame and turns a waiting press into that object's action.
 * Update asks ViewAim for a target; with none, ResetButton clears the button and the press,
 * otherwise Dispatch sends the window to WindowRow and the other usable tags to Press. The
 * target's tag is its state and alone selects the action. openTheDoor is the waiting press: this
 * class reads and clears it but does not set it. A press is kept from repeating by clearing that
 * flag, by the playSound latch, or by the target losing its tag.
 */
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// The use ray: from the centre of the view it looks for a usable object; while one is in reach the use button
/// shows, and a press runs that object's row of the table. Doors are only ever moved by their clips; their own
/// scripts follow the clip and retag them. Also hides the hint texts 3 s after the ray last showed one.
/// </summary>
public sealed class openDoors : Component
{
    public const float Reach = 4.0f;
    public const float MessageSeconds = 3.0f;
    public const float TortyrResetSeconds = 3.0f;
    public const string CamButton = "cambutton";
    public const string CamChange = "camchange";
    public const string WindowTag = "window";

    /// <summary>
    /// A bit mask with a single bit set: 256 is 1 &lt;&lt; 8.
    /// </summary>
    public int layerMask = 256;
    public GameObject doorRay = null!;
    public GameObject openDoorButton = null!;
    public GameObject mittenRing = null!;
    public bool mittenRingActive;
    public bool openTheDoor;
    /// <summary>
    /// Set by Latch and not cleared in this class; while it is true, locked and blocked doors do
    /// not respond and the window cannot be climbed.
    /// </summary>
    public bool playSound;
    /// <summary>
    /// While true no ray is cast, so nothing can be used and a waiting press is dropped.
    /// </summary>
    public bool playerTaken;
    public bool textTimerOnOff;
    public float textTimer;
    public bool checkBlockedDoor;
    public bool noText;
    /// <summary>
    /// canJumpOut and canJumpIn say which way the window may be climbed now. WindowRow clears the
    /// one it used, and out wins if both are set.
    /// </summary>
    public bool canJumpOut;
    public bool canJumpIn;
    public GameObject gameController = null!;
    public GameObject securityDoor = null!;
    public GameObject NeedsecurityKeyText = null!;
    public GameObject doorBlockedText = null!;
    public GameObject checkPcrouch = null!;
    public GameObject winController = null!;
    public GameObject soundEffects = null!;
    public GameObject camSwitchButton = null!;
    public GameObject securityCam1 = null!;
    public GameObject securityCam2 = null!;
    public GameObject securityCam3 = null!;
    public GameObject securityCam4 = null!;
    public GameObject securityCam5 = null!;
    public GameObject securityCam1Screen = null!;
    public GameObject securityCam2Screen = null!;
    public GameObject securityCam3Screen = null!;
    public GameObject securityCam4Screen = null!;
    public GameObject securityCam5Screen = null!;
    public GameObject securityCamAnim1 = null!;
    public GameObject securityCamAnim2 = null!;
    public GameObject securityCamAnim3 = null!;
    public GameObject securityCamAnim4 = null!;
    public GameObject securityCamAnim5 = null!;
    public GameObject microCaller = null!;
    public GameObject pianoCaller = null!;
    public GameObject radioSound = null!;
    public GameObject backyardClock = null!;
    public GameObject tortyrDoorH = null!;
    public GameObject tortyrDoorV = null!;
    public GameObject tortyrSpak = null!;
    public GameObject tortyrSpakCollider = null!;
    public Template hagvorHearSound = null!;
    public Transform noiceDP = null!;
    public Template spawnAmmo = null!;
    public Transform ammoSpawnPoint = null!;
    public AudioClip microDoorOpen = null!;
    public AudioClip pianoLuckaOpen = null!;
    public AudioClip pianoSound = null!;
    public AudioClip tortyrSpakSound = null!;
    public AudioClip klockLuckaOpen = null!;
    public AudioClip badrumsskopDoorOpen = null!;
    public AudioClip metalboxOpen = null!;

    /// <summary>
    /// Built on the first frame that casts the ray and reused after that. It accepts the window
    /// besides the rows, because IsRow leaves "window" out.
    /// </summary>
    private Predicate<Collider>? actsOn;

    public override void Update()
    {
        // the ray acts on the usable layer only, but a wall or any other solid in front of a target stops it; a row's
        // target a little off the dot will do
        if (playerTaken ||
            !ViewAim.Find(World, doorRay.Transform, Reach, layerMask, actsOn ??= c => IsRow(c.GameObject.Tag) || c.GameObject.Tag == WindowTag,
                out var target))
            ResetButton();
        else
            Dispatch(target);
        MessageTimer();
    }

    /// <summary>
    /// The press goes together with the button: one still waiting when the view moves to an empty
    /// spot is lost, not saved for the next object looked at.
    /// </summary>
    private void ResetButton()
    {
        openDoorButton.SetActive(false);
        openTheDoor = false;
        // The flag remembers that Dispatch raised the ring, so idle frames leave mittenRing alone.
        if (mittenRingActive)
        {
            mittenRing.SetActive(false);
            mittenRingActive = false;
        }
    }

    private void Dispatch(GameObject target)
    {
        var tag = target.Tag;
        // The window is taken out first because its button depends on crouching and on the jump
        // flags, while the rows below show the button unconditionally.
        if (tag == WindowTag)
        {
            WindowRow();
            return;
        }
        if (!IsRow(tag))
        {
            ResetButton();
            return;
        }
        openDoorButton.SetActive(true);
        if (tag is CamButton or CamChange)
        {
            mittenRing.SetActive(true);
            mittenRingActive = true;
        }
        if (openTheDoor)
            Press(target, tag);
    }

    /// <summary>The tags the use button answers; every other tag, "Untagged" (a moving door) among them, hides it.</summary>
    public static bool IsRow(string tag) => tag switch
    {
        Tags.InnerdoorClosed or Tags.InnerdoorOpen or Tags.InnerdoorLocked or Tags.PlayerLockedDoor or Tags.VinddoorBlocked => true,
        "lockerdoorclosed" or "lockerdooropen" or "cabinetdoorclosed" or "cabinetdooropen" => true,
        "gardedoorclosed" or "gardedooropen" or "kitchendoorclosed" or "kitchendoorOpen" => true,
        CamButton or CamChange => true,
        "microdoor" or "drawerclosed" or "draweropen" or "pianolucka" or "piano" or "radio" or "tortyrspak" => true,
        "cabinLclose" or "cabinLopen" or "cabinRclose" or "cabinRopen" => true,
        "klocklucka" or "badrumsskop" or "backyardclock" or "newammo" or "granatbox" => true,
        _ => false,
    };

    /// <summary>
    /// Must keep a case for each tag that IsRow accepts: a tag listed only there would show a
    /// button that does nothing, and a case missing there would not be reached. Tags are compared
    /// exactly, so the capital in "kitchendoorOpen" matters.
    /// </summary>
    private void Press(GameObject target, string tag)
    {
        switch (tag)
        {
            // the house doors leave the press armed: the door's retagging clears it on the next frame
            case Tags.InnerdoorClosed:
                Play(target, "HouseDoorOpen");
                break;
            case Tags.InnerdoorOpen:
                Play(target, "HouseDoorClose");
                break;
            // The press stays armed, so this case is entered again on each frame the view rests on
            // the door; Latch lets only the first one through.
            case Tags.InnerdoorLocked:
                if (Latch())
                    LockedDoor(target);
                break;
            case Tags.PlayerLockedDoor:
                if (Latch())
                    Play(target, "HouseDoorLocked");
                break;
            case Tags.VinddoorBlocked:
                if (Latch())
                    BlockedDoor(target);
                break;
            case "lockerdoorclosed":
                Consume(target, "WardrobeOpen");
                break;
            case "lockerdooropen":
                Consume(target, "WardrobeClose");
                break;
            case "cabinetdoorclosed":
                Consume(target, "CabinetDoorOpen");
                break;
            case "cabinetdooropen":
                Consume(target, "CabinetDoorClose");
                break;
            case "gardedoorclosed":
                Consume(target, "GarderobOpen");
                break;
            case "gardedooropen":
                Consume(target, "GarderobClose");
                break;
            case "kitchendoorclosed":
                Consume(target, "KitchenDoorOpen");
                break;
            case "kitchendoorOpen":
                Consume(target, "KitchenDoorClose");
                break;
            case CamButton:
                SwitchCamerasOn(target);
                break;
            case CamChange:
                NextCamera();
                break;
            // Consume ends this press and Once takes the tag away, so from the next frame the ray
            // no longer accepts the object and it opens a single time. The other cases that end in
            // Once work the same way.
            case "microdoor":
                Consume(target, "microDoorOpen");
                OneShot(microDoorOpen);
                microCaller.SetActive(true);
                Once(target);
                break;
            case "drawerclosed":
                Consume(target, "drawerOpen");
                break;
            case "draweropen":
                Consume(target, "drawerClose");
                break;
            case "pianolucka":
                Consume(target, "pianoOpen");
                OneShot(pianoLuckaOpen);
                Once(target);
                break;
            // The tag is kept, so the piano can be played again with each new press.
            case "piano":
                openTheDoor = false;
                OneShot(pianoSound);
                pianoCaller.SetActive(true);
                break;
            case "radio":
                openTheDoor = false;
                radioSound.SetActive(true);
                break;
            case "tortyrspak":
                TortureLever();
                break;
            case "cabinLclose":
                Consume(target, "DCdoorLopen");
                break;
            case "cabinLopen":
                Consume(target, "DCdoorLclose");
                break;
            case "cabinRclose":
                Consume(target, "DCdoorRopen");
                break;
            case "cabinRopen":
                Consume(target, "DCdoorRClose");
                break;
            case "klocklucka":
                Consume(target, "klockLuckaOpen");
                OneShot(klockLuckaOpen);
                Once(target);
                break;
            case "badrumsskop":
                Consume(target, "badrumsSkopOpen");
                OneShot(badrumsskopDoorOpen);
                Once(target);
                break;
            case "backyardclock":
                Consume(target, "backyardClock");
                backyardClock.SetActive(true);
                Once(target);
                break;
            // Each press makes one more copy. The flag is cleared first, since a press left armed
            // would make a copy on each frame.
            case "newammo":
                openTheDoor = false;
                World.Instantiate(spawnAmmo, ammoSpawnPoint.Position, ammoSpawnPoint.Rotation);
                OneShot(tortyrSpakSound);
                break;
            case "granatbox":
                Consume(target, "granatboxOpen");
                OneShot(metalboxOpen);
                Once(target);
                break;
        }
    }

    /// <summary>The panel's switch: the system runs from camera 1, and the switch cannot be used again until it stops.</summary>
    private void SwitchCamerasOn(GameObject target)
    {
        openTheDoor = false;
        // Dispatch raised the ring earlier in this same frame, so it has to come down here; the
        // lost tag then keeps it down.
        RingOff();
        Once(target);
        Play(camSwitchButton, "camSwitchUP");
        var cams = Cameras();
        // Without a cameraController only the state is skipped: the view still joins camera 1 and
        // the switch still moves.
        if (cams != null)
        {
            cams.AllCamsOn = true;
            cams.Guardingtimer = cameraController.GuardSeconds;
            cams.cam1Active = true;
        }
        CameraRound.Join(securityCam1, securityCam1Screen, securityCamAnim1);
        if (cams != null)
        {
            cams.cam5Active = false;
            cams.cam2Active = false;
            cams.cam3Active = false;
            cams.cam4Active = false;
        }
        soundEffects.GetComponent<CameraSounds>()?.TurnOnCam();
    }

    /// <summary>The change button: on from the live camera to the next, 5 back to 1; with none live only the click.</summary>
    private void NextCamera()
    {
        // Left armed, the press would step one camera further on each frame.
        openTheDoor = false;
        RingOff();
        soundEffects.GetComponent<CameraSounds>()?.SwitchCam();
        var cams = Cameras();
        // Read before SetLive replaces it. 0 means that no camera is live, and a missing
        // cameraController counts as the same.
        var from = cams?.LiveCamera() ?? 0;
        if (cams == null || from == 0)
            return;
        // With camera 5 live, from is 5 and to is 1: camera 1 is marked live, the view, monitor
        // and body of 5 are left, and then those of 1 are joined.
        var to = CameraRound.After(from);
        cams.SetLive(to);
        var (view, screen, body) = Camera(from);
        CameraRound.Leave(view, screen, body);
        (view, screen, body) = Camera(to);
        CameraRound.Join(view, screen, body);
        // Time counted on the camera just left does not carry over to the new one.
        cams.Camtimer = 0f;
    }

    private void RingOff()
    {
        mittenRing.SetActive(false);
        mittenRingActive = false;
    }

    /// <summary>Camera <paramref name="k"/>'s view, monitor and body, as the use ray holds them.</summary>
    private (GameObject view, GameObject screen, GameObject body) Camera(int k) => CameraRound.Pick(k,
        (securityCam1, securityCam1Screen, securityCamAnim1),
        (securityCam2, securityCam2Screen, securityCamAnim2),
        (securityCam3, securityCam3Screen, securityCamAnim3),
        (securityCam4, securityCam4Screen, securityCamAnim4),
        (securityCam5, securityCam5Screen, securityCamAnim5));

    /// <summary>
    /// Runs once per latched press. A missing InventoryController counts as having no key, so the
    /// door rattles and the hint shows.
    /// </summary>
    private void LockedDoor(GameObject target)
    {
        if (Inventory()?.havesecurityKey == true)
        {
            // the key stays with the player; from now on the door rests merely closed
            var door = securityDoor.GetComponent<OpenCloseSecDoor>();
            // tagName is changed before the clip starts, so the door's script already holds the
            // new resting tag when the swing ends.
            if (door != null)
                door.tagName = Tags.InnerdoorClosed;
            Play(target, "HouseDoorOpen");
            return;
        }
        ShowMessage(NeedsecurityKeyText);
        Play(target, "HouseDoorLocked");
    }

    /// <summary>
    /// The rattle comes with each latched press, the hint only while checkBlockedDoor and noText
    /// are both false.
    /// </summary>
    private void BlockedDoor(GameObject target)
    {
        Play(target, "HouseDoorLocked");
        // the boards are explained once a game, and never once the player has been on the attic side
        if (checkBlockedDoor || noText)
            return;
        checkBlockedDoor = true;
        ShowMessage(doorBlockedText);
    }

    private void TortureLever()
    {
        openTheDoor = false;
        // openCloseIronlady watches for exactly these two clip names to make the spikes live, so
        // renaming a clip here means renaming it there.
        Play(tortyrDoorH, "HDclose");
        Play(tortyrDoorV, "VDclose");
        Play(tortyrSpak, "Spak");
        // Off until resetTortyr turns it on again, which keeps the lever from being pulled while
        // the halves are still closing.
        tortyrSpakCollider.SetActive(false);
        OneShot(tortyrSpakSound);
        World.Instantiate(hagvorHearSound, noiceDP.Position, noiceDP.Rotation);
        StartCoroutine(resetTortyr());
    }

    /// <summary>
    /// The wait equals openCloseIronlady.DeafSeconds, 3 s. If it were shorter, a second pull could
    /// play the close clips while the halves still ignore them, and the spikes would stay off.
    /// </summary>
    public IEnumerator resetTortyr()
    {
        yield return new WaitForSeconds(TortyrResetSeconds);
        tortyrSpakCollider.SetActive(true);
    }

    /// <summary>The window is used from either side; crouched, the player cannot climb and the button stays as it was.</summary>
    private void WindowRow()
    {
        if (checkPcrouch.Required<playerCrawl>().PlayerHukarSig)
            return;
        // Neither side is open to the player, so the button is hidden even though the ray has
        // found the window.
        if (!canJumpOut && !canJumpIn)
        {
            openDoorButton.SetActive(false);
            return;
        }
        openDoorButton.SetActive(true);
        // The order matters: Latch sets playSound as it answers, so it may be asked only once a
        // press is waiting. Asked first, a mere look at the window would use up the latch.
        if (!openTheDoor || !Latch())
            return;
        // A missing PlayerWindowController skips the jump itself, but the flag and the button are
        // still cleared.
        var jump = winController.GetComponent<PlayerWindowController>();
        if (canJumpOut)
        {
            jump?.jumpOut();
            canJumpOut = false;
        }
        else
        {
            jump?.jumpIn();
            canJumpIn = false;
        }
        openDoorButton.SetActive(false);
        // This is the object whose playerCrawl was read above; it is switched off as the jump
        // begins and is not switched on again in this class.
        checkPcrouch.SetActive(false);
    }

    private void MessageTimer()
    {
        // runs while the player is taken too, so no hint outlives a capture
        if (!textTimerOnOff)
            return;
        textTimer += Time.DeltaTime;
        // The limit itself still shows the text: with frames of 0.5 s the sum reaches 3.0 and the
        // hint stays, then 3.5 hides it. The timer is reset and stopped, so NoText is called once
        // per hint.
        if (textTimer <= MessageSeconds)
            return;
        textTimer = 0f;
        textTimerOnOff = false;
        Inventory()?.NoText();
    }

    /// <summary>
    /// NoText comes first because it clears the hints and would take the new one away too. Setting
    /// the timer to 0 gives the new hint its full 3 s even if an older one was nearly over.
    /// </summary>
    private void ShowMessage(GameObject text)
    {
        Inventory()?.NoText();
        textTimer = 0f;
        text.SetActive(true);
        textTimerOnOff = true;
    }

    /// <summary>One rattle or one jump per click, however long the view rests on the target.</summary>
    private bool Latch()
    {
        // The first call returns true and sets the flag; later calls return false until playSound
        // is cleared from outside this class.
        if (playSound)
            return false;
        playSound = true;
        return true;
    }

    /// <summary>
    /// For targets that need the press only once: the flag is cleared in the same frame, without
    /// waiting for a retagging as the house doors do.
    /// </summary>
    private void Consume(GameObject target, string clip)
    {
        openTheDoor = false;
        Play(target, clip);
    }

    /// <summary>
    /// "Untagged" is not a row, so the object stays unusable unless something tags it again.
    /// </summary>
    private static void Once(GameObject target) => target.Tag = Tags.Untagged;

    /// <summary>
    /// A target without an Animation is passed over silently, and the rest of its row still runs.
    /// </summary>
    private static void Play(GameObject target, string clip) => target.GetComponent<Animation>()?.Play(clip);

    private void OneShot(AudioClip clip) => GetComponent<AudioSource>()?.PlayOneShot(clip);

    private InventoryController? Inventory() => gameController.GetComponent<InventoryController>();

    /// <summary>
    /// Looked up anew at each use and null if the component is absent, so callers must check the
    /// result.
    /// </summary>
    private cameraController? Cameras() => gameController.GetComponent<cameraController>();
}
