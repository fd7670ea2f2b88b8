namespace FiveDays.Game.Machinery;

/// <summary>The shower cabin's right sliding door.</summary>
public sealed class openCloseDuschkabinR() : ShowerCabinDoor(DoorMotions.ShowerRight);
