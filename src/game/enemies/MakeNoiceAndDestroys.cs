using System.Collections;
using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>A prop that sounds once on a hard floor for the old woman, then lies still; its volume goes off 5 s later.</summary>
public sealed class MakeNoiceAndDestroys : Component
{
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Hagvor;
    public Template spawnObject;
    public GameObject ParentObject;
    public AudioClip ObjectLjud;
    public GameObject trigger;
    public bool noicePlayed;

    public override void Start() => Hagvor = Find(ObjectNames.HagvorParent) ?? Hagvor;

    public override void OnTriggerEnter(Collider other)
    {
        // only a contact it listens for starts a run of its routine
        var tag = other.GameObject.Tag;
        if (NoiseObjects.HardFloor(tag))
            StartCoroutine(Noise(tag));
    }

    private IEnumerator Noise(string tag)
    {
        if (!NoiseObjects.HardFloor(tag) || noicePlayed)
            yield break;
        noicePlayed = true;
        if (!NoiseRules.HerMuted(World))
            NoiseRules.Hear(NoiseRules.Brain(Hagvor), 5);
        NoiseRules.Play(this, ObjectLjud);
        NoiseRules.MarkForHer(this, spawnObject);
        if (ParentObject.Exists())
        {
            if (ParentObject.GetComponent<BoxCollider>() is { } box)
                box.Enabled = false;
            if (ParentObject.GetComponent<Rigidbody>() is { } body)
                body.IsKinematic = true;
        }
        yield return new WaitForSeconds(5f);
        trigger?.SetActive(false);
    }
}
