namespace FiveDays.Game.Enemies;

/// <summary>
/// An item dropped from the hand that is heard on every landing on a hard floor (a heavy tool), unless it has
/// touched a rug; one that falls out of the world is put back at a reset point. Its <see cref="DroppedItem.noicePlayed"/>
/// is only read: set in the scene, it silences the item's floor contacts.
/// </summary>
public sealed class HandObjectFallsOnes() : DroppedItem(NoiseFalls.HeavyTool);
