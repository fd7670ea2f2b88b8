namespace FiveDays.Game.House;

/// <summary>The shower cabin's left sliding door.</summary>
public sealed class openCloseDuschkabinL() : ShowerCabinDoor(DoorMotions.ShowerLeft);
