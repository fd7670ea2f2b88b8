namespace FiveDays.Game.Machinery;

/// <summary>A left-hinged old inner door.</summary>
public sealed class OpenCloseLeftOldDoor() : OldInnerDoor(DoorMotions.OldInnerLeft);
