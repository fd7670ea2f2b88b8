using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// A bear trap the old woman has laid. It snaps once: on the player (who stays held until he frees himself or the
/// day ends), on a dropped item or on a shot; the item and the shot also call her to it. Untouched it lasts 120 s,
/// 20 s once an item sprang it, 10 s once it was shot; a trap holding the player never runs out.
/// </summary>
public sealed class BearTrap : Component
{
    public const string SnapClip = "Beartrap";
    public const float LaidSeconds = 120f;
    public const float ItemSeconds = 20f;
    public const float ShotSeconds = 10f;

    /// <summary>The item tags whose fall into the trap springs it.</summary>
    public static readonly IReadOnlySet<string> SpringingItems = new HashSet<string>
    {
        "vas", "taserarrow", "tasergun", "shotgun", "gascan", "boatkey", "padlockkey", "safekey", "crowbar", "avbitare",
        "doorLock", "handle", "sparkplug", "doorburwheel", "boatratt", "specialkey", "securitykey", "weaponkey", "wrench",
    };

    public bool beartrapOn;
    public bool beartrapShot;
    public float timer = LaidSeconds;
    public bool timerStart;
    public bool playerStuck;
    public Template spawnObject = null!;
    public AudioClip ObjectLjud = null!;
    public AudioClip BeartrapOnFloor = null!;

    public GameObject Hagvor = null!;
    public GameObject gameController = null!;
    public GameObject joystick = null!;
    public GameObject footstepScriptHolder = null!;
    public GameObject player = null!;
    public GameObject playerHead = null!;
    public GameObject HagvorEye = null!;
    public GameObject crawlButtonParent = null!;
    public GameObject crawlButton = null!;
    public GameObject allBedButtons = null!;

    private EnemyAIHagvor Her => Hagvor.Required<EnemyAIHagvor>();

    public override void Start() => timerStart = true;

    public override void Update()
    {
        if (timerStart && !playerStuck)
        {
            timer -= Time.DeltaTime;
            if (timer < 0f)
                Destroy(GameObject);
        }
        if (beartrapShot)
        {
            beartrapShot = false;
            beartrapDestroyed();
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        if (tag == Tags.Player)
        {
            if (Her.playerInHole)
            {
                // the player is in a hiding hole and is not held: the trap snaps as if shot on the next frame,
                // once, so it shuts and sounds a single time
                if (!beartrapOn)
                    beartrapShot = true;
            }
            else if (timerStart && !beartrapOn)
            {
                CatchPlayer();
            }
        }
        else if (SpringingItems.Contains(tag) && !beartrapOn)
        {
            timer = ItemSeconds;
            beartrapOn = true;
            Snap();
            Alert();
        }
        if (tag is Tags.Golv or Tags.Balkong)
            GameObject.Required<AudioSource>().PlayOneShot(BeartrapOnFloor);
    }

    /// <summary>Snap as if shot; a trap that has snapped already is left alone.</summary>
    public void beartrapDestroyed()
    {
        if (beartrapOn)
            return;
        timer = ShotSeconds;
        beartrapOn = true;
        Snap();
        Alert();
    }

    private void CatchPlayer()
    {
        playerStuck = true;
        beartrapOn = true;
        Snap();
        var her = Her;
        her.timerSearch = 0f;
        footstepScriptHolder.Required<Footsteps>().stopwalk();
        if (player.GetComponent<CharacterController>() is { } body)
            body.Height = playerCrawl.StandHeight;
        playerHead.Transform.LocalPosition = playerCrawl.StandHeadPosition;
        if (!her.hitByArrow && !her.hitByGun && HagvorEye.ActiveInHierarchy &&
            HagvorEye.GetComponent<EnemyEye>() is { } eye)
            eye.seeRange = 200f;
        // a hidden crouch button has nothing to stand up from
        if (crawlButton.ActiveInHierarchy && crawlButton.GetComponent<playerCrawl>() is { } crawl)
            crawl.PlayerHukarSig = false;
        if (player.GetComponent<FPSControllerNEW>() is { } controller)
        {
            controller.forwardSpeed = 0f;
            controller.backwardSpeed = 0f;
            controller.sidestepSpeed = 0f;
        }
        joystick.SetActive(false);
        her.hagvorHearObject = true;
        her.startTimerSearch = false;
        her.HagvorSearching = false;
        crawlButtonParent.SetActive(false);
        allBedButtons.SetActive(false);
        PlaceMarker();
        if (gameController.GetComponent<playerInBeartrap>() is { } stuck)
        {
            stuck.playerStuck();
            stuck.playerIsStuck = true;
        }
        GameObject.Tag = Tags.BearTrapActivated;
    }

    /// <summary>Stops falling where it lies, shuts its jaws and sounds.</summary>
    private void Snap()
    {
        if (GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = true;
        GameObject.Required<Animation>().Play(SnapClip);
        GameObject.Required<AudioSource>().PlayOneShot(ObjectLjud);
    }

    private void Alert()
    {
        var her = Her;
        her.timerSearch = 0f;
        her.hagvorHearObject = true;
        her.startTimerSearch = false;
        her.HagvorSearching = false;
        PlaceMarker();
    }

    private void PlaceMarker() => NoiseMarker.Place(World, spawnObject, Transform.Position, Transform.Rotation);
}
