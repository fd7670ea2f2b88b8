namespace FiveDays.Game.House;

/// <summary>An old inner door.</summary>
public sealed class OpenCloseOldDoor() : OldInnerDoor(DoorMotions.OldInner);
