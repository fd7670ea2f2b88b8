using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>
/// An item dropped from the hand that is heard on every landing on a hard floor (a heavy tool), unless it has
/// touched a rug; one that falls out of the world is put back at a reset point.
/// </summary>
public sealed class HandObjectFallsOnes : Component
{
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Hagvor;
    public Template spawnObject;
    public GameObject ParentObject;
    public AudioClip ObjectLjud;

    /// <summary>Only read: set in the scene, it silences the item's floor contacts.</summary>
    public bool noicePlayed;
    public bool noSound;
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public Transform objectResetPos;
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public Transform objectResetPosMonster;

    public override void Start()
    {
        Hagvor = Find(ObjectNames.HagvorParent) ?? Hagvor;
        objectResetPos = Find(ObjectNames.ObjectResetPoint)?.Transform ?? objectResetPos;
        objectResetPosMonster = Find(ObjectNames.ObjectResetPointMonster)?.Transform ?? objectResetPosMonster;
    }

    public override void OnTriggerEnter(Collider other) => Landed(other.GameObject.Tag);

    private void Landed(string tag)
    {
        if (tag == Tags.Matta)
            noSound = true;
        if (!noSound && !noicePlayed && NoiseObjects.HardFloor(tag))
        {
            if (!NoiseRules.HerMuted(World))
                NoiseRules.Hear(NoiseRules.Brain(Hagvor), 5);
            NoiseRules.Play(this, ObjectLjud);
            NoiseRules.MarkForHer(this, spawnObject);
        }
        HandObjectFalls.AfterLanding(this, tag, noSound, ObjectLjud, ParentObject, objectResetPos, objectResetPosMonster, outsideRoof: false);
    }
}
