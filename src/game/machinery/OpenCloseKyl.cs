namespace FiveDays.Game.Machinery;

/// <summary>A fridge or freezer door whose tag is its state; it shares the locker clips and tags.</summary>
public sealed class OpenCloseKyl() : CupboardDoor(DoorMotions.Fridge);
