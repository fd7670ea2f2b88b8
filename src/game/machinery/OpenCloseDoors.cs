namespace FiveDays.Game.Machinery;

/// <summary>A house door whose tag is its state, with a rattle when locked and the slots for the player's door lock.</summary>
public sealed class OpenCloseDoors() : SlottedHouseDoor(DoorMotions.House(0.6f));
