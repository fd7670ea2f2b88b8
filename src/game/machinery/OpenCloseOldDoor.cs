namespace FiveDays.Game.Machinery;

/// <summary>An old inner door.</summary>
public sealed class OpenCloseOldDoor() : OldInnerDoor(DoorMotions.OldInner);
