namespace FiveDays.Game.Enemies;

/// <summary>
/// An item dropped from the hand: it alerts on a hard floor unless it has touched a rug, which silences it for good;
/// soft floors and walls only sound it, and an item that falls out of the world is put back at a reset point.
/// </summary>
public abstract class DroppedItem(NoiseFall fall) : FallingProp(fall)
{
    /// <summary>Set, it keeps the item's floor contacts from alerting again.</summary>
    public bool noicePlayed;
    public bool noSound;
    public Transform objectResetPos = null!;
    public Transform objectResetPosMonster = null!;

    protected override bool Alert() => !noSound && !noicePlayed;

    protected override void Answer(string tag)
    {
        if (tag == Tags.Matta)
            noSound = true;
        else if (tag == Tags.ResetFloor)
            MoveTo(ParentObject, objectResetPos);
        else if (tag == Tags.ObjectResetFloor)
            MoveTo(ParentObject, objectResetPosMonster);
        else if (!noSound)
            base.Answer(tag);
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
