using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>
/// On each security camera's view: while the camera is live its lamp blinks, and a player in its view, in range
/// and in a clear line raises the alarm: the camera's noise for 4 s, the old man's guard ended, the whole
/// system off and then the camera itself out. A second camera that sees him during an alarm only shuts down.
/// </summary>
public sealed class SecurityCamSee : Component
{
    public const float SquaredRange = 160f;
    public const float AlarmSeconds = 4f;

    private static readonly WaitForSeconds halfSecond = new(0.5f);
    private static readonly WaitForSeconds alarmTime = new(AlarmSeconds);

    public GameObject Brumlek = null!;
    public GameObject gameController = null!;
    public Transform myTransform = null!;
    public Camera cam = null!;
    public Transform target = null!;
    public float seeRange;
    public MeshRenderer lamp = null!;
    public bool seePlayer;
    public bool camStart;
    public GameObject camAnim = null!;
    public GameObject noiceObject = null!;
    public GameObject camScreen = null!;
    public GameObject camController = null!;
    public AudioClip pipLjud = null!;
    public AudioClip varningLjud = null!;

    public override void Start() => seeRange = SquaredRange;

    public override void OnEnable() => StartCoroutine(IdleBlink());

    // a camera that goes out leaves no lamp lit, whatever point of its blink it was at
    public override void OnDisable() => CameraLamp.Set(lamp, Color.Black);

    private IEnumerator IdleBlink()
    {
        while (true)
        {
            CameraLamp.Set(lamp, Color.Black);
            yield return halfSecond;
            CameraLamp.Set(lamp, CameraLamp.Red);
            OneShot(pipLjud);
            yield return halfSecond;
            if (seePlayer)
                yield break;
        }
    }

    public override void FixedUpdate()
    {
        var view = cam.WorldToViewportPoint(target.Position);
        var squared = Vector3.DistanceSquared(target.Position, myTransform.Position);
        if (!World.Physics.Linecast(myTransform.Position, target.Position, out var hit) || seePlayer)
            return;
        if (hit.GameObject.Name != target.GameObject.Name)
            return;
        if (!(view.Y > 0f && view.Y < 1f && view.X > 0f && view.X < 1f && view.Z > 0f) || !(squared < seeRange))
            return;
        var latch = camController.Required<camController>();
        if (latch.CameraSeePlayer)
        {
            StartCoroutine(ShutDown());
            return;
        }
        RaiseAlarm(latch);
    }

    private void RaiseAlarm(camController latch)
    {
        seePlayer = true;
        latch.CameraSeePlayer = true;
        latch.switchButtonDown();
        noiceObject.SetActive(true);
        var him = Brumlek.Required<EnemyAIBrumlek>();
        him.turnOffCamSystem();
        him.brumlekGuarding = false;
        var cams = Cameras;
        cams.Guardingtimer = 0f;
        cams.AllCamsOn = false;
        // the system is off: no camera stays live for the change button to step on from
        cams.SetLive(0);
        StopSweep();
        StartCoroutine(Alarm());
    }

    private IEnumerator Alarm()
    {
        CameraLamp.Set(lamp, CameraLamp.Red);
        OneShot(varningLjud);
        StopSweep();
        yield return alarmTime;
        camController.Required<camController>().CameraSeePlayer = false;
        noiceObject.SetActive(false);
        CameraLamp.Set(lamp, Color.Black);
        Brumlek.Required<EnemyAIBrumlek>().turnOffCamSystem();
        Cameras.Guardingtimer = 0f;
        camScreen.SetActive(false);
        seePlayer = false;
        GameObject.SetActive(false);
    }

    private IEnumerator ShutDown()
    {
        seePlayer = true;
        yield return alarmTime;
        seePlayer = false;
        GameObject.SetActive(false);
    }

    private cameraController Cameras => gameController.Required<cameraController>();

    private void StopSweep() => camAnim.Required<Animation>().Stop(cameraController.SweepClip);

    private void OneShot(AudioClip clip)
    {
        GameObject.Required<AudioSource>().PlayOneShot(clip);
    }
}
