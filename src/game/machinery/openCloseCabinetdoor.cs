namespace FiveDays.Game.Machinery;

/// <summary>A cabinet door whose tag is its state.</summary>
public sealed class openCloseCabinetdoor() : CupboardDoor(DoorMotions.Cabinet);
