using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// The attic's prison door, on the door with its clips, sound source and collider. It follows whichever clip moves
/// it, rests at "prisondoorlocked" when shut, lets the player through while it moves, opens once for the old woman
/// when she comes hunting or searching, and falls loose when both its pins are out.
/// </summary>
public sealed class prisonDoorOpenClose : Component
{
    public const string OpenClip = "prisondoorOpen";
    public const string CloseClip = "prisondoorClose";
    public const string LockedClip = "prisondoorLocked";
    public const string LockedTag = "prisondoorlocked";
    public const string Pin1Tag = "sprint1";
    public const string Pin2Tag = "sprint2";
    public const string Pin1 = "Sprint1";
    public const string Pin2 = "Sprint2";
    public const string Sparkle1 = "Sparkle1";
    public const string Sparkle2 = "Sparkle2";
    public const float MoveSeconds = 1f;
    public const float SparkleSeconds = 30f;

    public bool DoorOpen = true;
    public bool DoorMoving;
    public AudioClip doorOpen = null!;
    public AudioClip doorClose = null!;
    public AudioClip doorLockedLjud = null!;
    public bool doorLocked;
    public bool sprint1Bort;
    public bool sprint2Bort;
    public GameObject sprint1 = null!;
    public GameObject sprint2 = null!;
    public bool doorFree;
    public GameObject sparcle1 = null!;
    public GameObject sparcle2 = null!;
    public GameObject galler = null!;
    public GameObject gallerColliders = null!;
    public GameObject doorTrigger = null!;
    public GameObject camSeeTrigger = null!;
    public GameObject camSound = null!;
    public GameObject bottomCollider = null!;
    public bool doorOpenAgain;
    public GameObject hagvor = null!;

    // the player's body let through the moving door, taken back once it rests
    private Collider? passing;

    private Collider? solid;

    public override void Start()
    {
        DoorOpen = true;
        foreach (var c in GameObject.GetComponents<Collider>())
            if (!c.IsTrigger)
                solid ??= c;
    }

    public override void Update()
    {
        if (!(sprint1Bort && sprint2Bort))
            Follow();
        else if (!doorFree)
        {
            doorFree = true;
            StartCoroutine(doorLoose());
        }
        if (passing != null && solid != null && !DoorMoving)
        {
            World.Physics.IgnoreCollision(passing, solid, false);
            passing = null;
        }
    }

    /// <summary>
    /// The door follows its clips. It counts as moving from the frame its clip starts until its timer ends, so the
    /// player it lets through is not shut in the bars halfway.
    /// </summary>
    private void Follow()
    {
        var clips = GetComponent<Animation>()!;
        var source = GameObject.Required<AudioSource>();
        if (!DoorOpen && clips.IsPlaying(OpenClip))
        {
            source.PlayOneShot(doorOpen);
            DoorOpen = true;
            DoorMoving = true;
            GameObject.Tag = Tags.Untagged;
            StartCoroutine(timerDooropen());
        }
        if (DoorOpen && clips.IsPlaying(CloseClip))
        {
            source.PlayOneShot(doorClose);
            DoorOpen = false;
            DoorMoving = true;
            GameObject.Tag = Tags.Untagged;
            StartCoroutine(timerDoorclosed());
        }
        if (!DoorOpen && clips.IsPlaying(LockedClip) && !doorLocked)
            doorLocked = true;
    }

    // a pin pulled out is destroyed a few seconds later, so only the pins (and sparkles) still in the house change
    public IEnumerator timerDooropen()
    {
        yield return new WaitForSeconds(MoveSeconds);
        DoorMoving = false;
        if (sprint1.ActiveInHierarchy)
            sprint1.Tag = Tags.Untagged;
        if (sprint2.ActiveInHierarchy)
            sprint2.Tag = Tags.Untagged;
        if (sparcle1.ActiveInHierarchy)
            sparcle1.SetActive(false);
        if (sparcle2.ActiveInHierarchy)
            sparcle2.SetActive(false);
    }

    public IEnumerator timerDoorclosed()
    {
        yield return new WaitForSeconds(MoveSeconds);
        GameObject.Tag = LockedTag;
        doorTrigger.SetActive(true);
        if (sprint1.ActiveInHierarchy)
            sprint1.Tag = Pin1Tag;
        if (sprint2.ActiveInHierarchy)
            sprint2.Tag = Pin2Tag;
        DoorMoving = false;
        doorLocked = false;
        yield return new WaitForSeconds(SparkleSeconds);
        if (!GameObject.CompareTag(LockedTag))
            yield break;
        if (sprint1.ActiveInHierarchy)
            sparcle1.SetActive(true);
        if (sprint2.ActiveInHierarchy)
            sparcle2.SetActive(true);
    }

    /// <summary>Does nothing: the locked clip is only followed.</summary>
    public IEnumerator timerDoorlocked()
    {
        yield break;
    }

    public IEnumerator doorLoose()
    {
        galler.Required<Collider>().Enabled = true;
        gallerColliders.SetActive(false);
        camSeeTrigger.SetActive(false);
        yield return new WaitForSeconds(2f);
        doorTrigger.SetActive(false);
        GameObject.Required<Rigidbody>().IsKinematic = false;
        if (GetComponent<MeshCollider>() is { } mesh)
            mesh.Convex = true;
        GameObject.Tag = Tags.Untagged;
        // the camera lamp by the cell stops beeping once the door is down
        if (camSound.ActiveInHierarchy)
            camSound.Required<camLampBlink>().soundOff = true;
        yield return new WaitForSeconds(15f);
        Destroy(GameObject);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Hagvor) && hagvor.Required<EnemyAIHagvor>() is var her &&
            (her.seePlayer || her.hagvorIsFollow || her.hagvorHearObject) && !doorFree && !doorOpenAgain && !DoorOpen)
        {
            doorOpenAgain = true;
            GetComponent<Animation>()!.Play(OpenClip);
            doorTrigger.SetActive(false);
            camSeeTrigger.SetActive(false);
        }
        LetThrough(other);
    }

    public override void OnTriggerStay(Collider other) => LetThrough(other);

    private void LetThrough(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || solid == null)
            return;
        World.Physics.IgnoreCollision(other, solid, DoorMoving);
        passing = DoorMoving ? other : null;
    }
}
