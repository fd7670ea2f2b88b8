using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>A dropped dart: its first landing on the boards is heard; one that falls out of the world comes back to the reset point.</summary>
public sealed class arrowFalls : Component
{
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Hagvor;
    public Template spawnObject;
    public GameObject ParentObject;
    public AudioClip ObjectLjud;
    public bool audioPlayed;
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public Transform objectResetPos;

    public override void Start()
    {
        Hagvor = Find(ObjectNames.HagvorParent) ?? Hagvor;
        objectResetPos = Find(ObjectNames.ObjectResetPoint)?.Transform ?? objectResetPos;
    }

    public override void OnTriggerEnter(Collider other)
    {
        // only a contact it listens for starts a run of its routine
        var tag = other.GameObject.Tag;
        if (tag is Tags.Golv or Tags.ResetFloor)
            StartCoroutine(Noise(tag));
    }

    private IEnumerator Noise(string tag)
    {
        if (tag == Tags.ResetFloor)
        {
            HandObjectFalls.MoveTo(ParentObject, objectResetPos);
            yield break;
        }
        if (tag != Tags.Golv || audioPlayed)
            yield break;
        audioPlayed = true;
        NoiseRules.Hear(NoiseRules.Brain(Hagvor), 4);
        // a marker is always placed, so the dart always sounds
        NoiseRules.Play(this, ObjectLjud);
        NoiseRules.MarkForHer(this, spawnObject);
    }
}
