namespace FiveDays.Game.Machinery;

/// <summary>A kitchen cupboard door whose tag is its state.</summary>
public sealed class OpenCloseKitchenDoor1() : CupboardDoor(DoorMotions.KitchenCupboard);
