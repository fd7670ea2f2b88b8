namespace FiveDays.Game.Common;

/// <summary>
/// The shared reasons for <c>[EmptyInScene]</c> marks on reference fields the house leaves unset. Whoever builds
/// one of the later features wires its fields in the scene and takes the marks that name it away: the scene test
/// fails on a mark whose field is set everywhere, and on a later-feature mark once that feature is in the house.
/// </summary>
public static class EmptyBecause
{
    public const string NoCodeReadsIt = "read by no code";
    public const string NoLeafObstacle = "none in this house: the enemies' floor is not carved for cupboard, fridge and wardrobe leaves";
    /// <summary>How every later-feature reason begins.</summary>
    public const string LaterFeature = "read only by a later feature: ";

    public const string Items = LaterFeature + "the pick-up ray, the inventory and its drop button";
    public const string Weapons = LaterFeature + "the weapons and their buttons";
    public const string KnockOut = LaterFeature + "knock-out, ragdoll and respawn";
    public const string Baby = LaterFeature + "the baby";
    public const string WaterMonster = LaterFeature + "the water monster";
    public const string Cameras = LaterFeature + "the security cameras";
    public const string Chores = LaterFeature + "the old people's chores";
}
