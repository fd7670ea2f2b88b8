using FiveDays.Game.Common;

namespace FiveDays.Game.Enemies;

/// <summary>
/// An item dropped from the hand: its first landing on a hard floor is heard by the old woman, later ones only
/// sound; once it has touched a rug it stays silent. An item that falls out of the world is put back at a reset point.
/// </summary>
public sealed class HandObjectFalls : Component
{
    [EmptyInScene(NoiseObjects.FoundAtStart)]
    public GameObject Hagvor;
    public Template spawnObject;
    public GameObject ParentObject;
    public AudioClip ObjectLjud;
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
        if (!noSound && NoiseObjects.HardFloor(tag))
        {
            if (!noicePlayed)
            {
                noicePlayed = true;
                if (!NoiseRules.HerMuted(World))
                    NoiseRules.Hear(NoiseRules.Brain(Hagvor), 5);
                NoiseRules.Play(this, ObjectLjud);
                NoiseRules.MarkForHer(this, spawnObject);
            }
            else
                NoiseRules.Play(this, ObjectLjud);
        }
        AfterLanding(this, tag, noSound, ObjectLjud, ParentObject, objectResetPos, objectResetPosMonster, outsideRoof: true);
    }

    /// <summary>The second look at a contact: soft floors and walls only sound, the reset floors put the item back.</summary>
    internal static void AfterLanding(Component noise, string tag, bool silent, AudioClip sound, GameObject item, Transform reset,
        Transform resetMonster, bool outsideRoof)
    {
        if (tag is Tags.GolvVind or NoiseObjects.Walls || (outsideRoof && tag == Tags.OutsideTak))
        {
            if (!silent)
                NoiseRules.Play(noise, sound);
        }
        else if (tag == Tags.ResetFloor)
            MoveTo(item, reset);
        else if (tag == Tags.ObjectResetFloor)
            MoveTo(item, resetMonster);
    }

    internal static void MoveTo(GameObject item, Transform place)
    {
        if (!item.Exists() || place == null)
            return;
        item.Transform.Position = place.Position;
        if (item.GetComponent<Rigidbody>() is { } body)
            body.Velocity = Vector3.Zero;
    }
}
