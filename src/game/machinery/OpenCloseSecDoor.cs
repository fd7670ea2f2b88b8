namespace FiveDays.Game.Machinery;

/// <summary>
/// The security door: a house door that rests closed at <see cref="tagName"/>, locked until the player brings the
/// key, and that sounds its unlock when it is opened while locked.
/// </summary>
public sealed class OpenCloseSecDoor() : SlottedHouseDoor(DoorMotions.House(1.0f, Tags.InnerdoorLocked))
{
    public string tagName = Tags.InnerdoorLocked;

    protected override AudioClip MoveSound(bool opening) =>
        opening && GameObject.CompareTag(Tags.InnerdoorLocked) ? doorUnLockedLjud : base.MoveSound(opening);

    protected override string RestingTag(bool opening) => opening ? base.RestingTag(true) : tagName;
}
