using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.House;

/// <summary>The shower cabin's left sliding door, whose tag is its state.</summary>
public sealed class openCloseDuschkabinL : Component
{
    public const string OpenClip = "DCdoorLopen";
    public const string CloseClip = "DCdoorLclose";
    public const string OpenTag = "cabinLopen";
    public const string ClosedTag = "cabinLclose";
    public const float OpenSeconds = 1.0f;
    public const float CloseSeconds = 1.0f;

    public bool DoorOpen;
    public bool DoorMoving;
    public AudioClip doorljud;

    private Animation clips;

    public override void Start() => clips = GetComponent<Animation>();

    public override void Update()
    {
        if (clips == null)
            return;
        if (!DoorOpen && clips.IsPlaying(OpenClip))
        {
            DoorRules.OneShot(this, doorljud);
            DoorOpen = true;
            DoorMoving = true;
            GameObject.Tag = Tags.Untagged;
            StartCoroutine(Timer(OpenSeconds, OpenTag));
        }
        if (DoorOpen && clips.IsPlaying(CloseClip))
        {
            DoorRules.OneShot(this, doorljud);
            DoorOpen = false;
            DoorMoving = true;
            GameObject.Tag = Tags.Untagged;
            StartCoroutine(Timer(CloseSeconds, ClosedTag));
        }
    }

    private IEnumerator Timer(float seconds, string restingTag)
    {
        yield return new WaitForSeconds(seconds);
        GameObject.Tag = restingTag;
        DoorMoving = false;
    }

    public override void OnTriggerEnter(Collider other) => DoorRules.PassThrough(GameObject, other, DoorMoving);
}
