namespace FiveDays.Game.Machinery;

/// <summary>The shower cabin's left sliding door.</summary>
public sealed class openCloseDuschkabinL() : ShowerCabinDoor(DoorMotions.ShowerLeft);
