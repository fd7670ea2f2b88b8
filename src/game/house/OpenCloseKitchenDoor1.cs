/*
 * Tracks a cupboard door by its animation clips. Update notices an opening or a closing, flips
 * DoorOpen, plays the sound, clears the tag and makes the leaf non-solid; a timer then sets the
 * resting tag and makes the leaf solid again.
 */
using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.House;

/// <summary>A kitchen cupboard door whose tag is its state.</summary>
public sealed class OpenCloseKitchenDoor1 : Component
{
    public const string OpenClip = "KitchenDoorOpen";
    public const string CloseClip = "KitchenDoorClose";
    public const string OpenTag = "kitchendoorOpen";
    public const string ClosedTag = "kitchendoorclosed";
    public const float OpenSeconds = 0.5f;
    public const float CloseSeconds = 0.5f;

    public bool DoorOpen;
    [EmptyInScene(EmptyBecause.NoLeafObstacle)]
    public NavMeshObstacle Innerdoor;
    public AudioClip doorLjud;
    public AudioClip doorLjudClose;

    private Animation clips;

    public override void Start() => clips = GetComponent<Animation>();

    public override void Update()
    {
        if (clips == null)
            return;
        // the leaf's own collider is off while it swings, so it neither pushes nor stops anyone
        if (!DoorOpen && clips.IsPlaying(OpenClip))
        {
            DoorRules.OneShot(this, doorLjud);
            // Flipped at the start of the swing, so the clip that is still playing is not handled
            // a second time.
            DoorOpen = true;
            GameObject.Tag = Tags.Untagged;
            DoorRules.SetSolid(GameObject, false);
            DoorRules.Carve(Innerdoor, true);
            StartCoroutine(OpenTimer());
        }
        if (DoorOpen && clips.IsPlaying(CloseClip))
        {
            DoorRules.OneShot(this, doorLjudClose);
            DoorOpen = false;
            GameObject.Tag = Tags.Untagged;
            DoorRules.SetSolid(GameObject, false);
            StartCoroutine(CloseTimer());
        }
    }

    private IEnumerator OpenTimer()
    {
        yield return new WaitForSeconds(OpenSeconds);
        // For the 0.5 s before this the tag was neither open nor closed, so code that goes by
        // those two tags finds no match during the swing.
        GameObject.Tag = OpenTag;
        DoorRules.SetSolid(GameObject, true);
    }

    private IEnumerator CloseTimer()
    {
        yield return new WaitForSeconds(CloseSeconds);
        GameObject.Tag = ClosedTag;
        DoorRules.SetSolid(GameObject, true);
        // Switched off only after the closing wait, whereas it was switched on in the first frame
        // of the opening.
        DoorRules.Carve(Innerdoor, false);
    }
}
