namespace FiveDays.Game.Machinery;

/// <summary>A wardrobe door whose tag is its state; it shuts faster than it opens.</summary>
public sealed class OpenCloseGarde1() : CupboardDoor(DoorMotions.Wardrobe);
