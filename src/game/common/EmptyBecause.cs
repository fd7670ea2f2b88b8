namespace FiveDays.Game.Common;

/// <summary>
/// The shared reasons for <c>[EmptyInScene]</c> marks on reference fields the house leaves unset. Whoever builds
/// one of the later features wires its fields in the scene and takes the marks that name it away (the scene test
/// fails on a mark whose field is set everywhere).
/// </summary>
public static class EmptyBecause
{
    public const string NoCodeReadsIt = "read by no code";
    public const string NoLeafObstacle = "none in this house: the enemies' floor is not carved for cupboard, fridge and wardrobe leaves";
    public const string Items = "read only by a later feature: the pick-up ray, the inventory and its drop button";
    public const string Weapons = "read only by a later feature: the weapons and their buttons";
    public const string KnockOut = "read only by a later feature: knock-out, ragdoll and respawn";
    public const string Baby = "read only by a later feature: the baby";
    public const string WaterMonster = "read only by a later feature: the water monster";
    public const string Cameras = "read only by a later feature: the security cameras";
    public const string Chores = "read only by a later feature: the old people's chores";
}
