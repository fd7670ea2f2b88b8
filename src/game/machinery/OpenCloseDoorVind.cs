namespace FiveDays.Game.Machinery;

/// <summary>The attic door: a house door without the slots for the player's door lock.</summary>
public sealed class OpenCloseDoorVind() : LockableHouseDoor(DoorMotions.House(0.6f));
