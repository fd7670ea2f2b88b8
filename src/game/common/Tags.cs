namespace FiveDays.Game.Common;

/// <summary>Tags that carry an object's kind or state; compared exactly.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string Hagvor = "hagvor";
    public const string Brumlek = "brumlek";
    public const string Baby = "Baby";
    public const string Spider = "Spider";
    public const string Arrow = "arrow";

    // floor surfaces
    public const string Golv = "golv";
    public const string Concrete = "concrete";
    public const string Balkong = "balkong";
    public const string GolvVind = "golvVind";
    public const string Matta = "matta";
    public const string Grus = "grus";
    /// <summary>Bare soil (the porch's flower bed): only a falling box listens for it.</summary>
    public const string Terrain = "Terrain";
    public const string OutsideTak = "outsideTak";
    public const string ResetFloor = "resetfloor";
    public const string ObjectResetFloor = "objectresetfloor";

    // door states
    public const string InnerdoorClosed = "innerdoorClosed";
    public const string InnerdoorOpen = "innerdoorOpen";
    public const string InnerdoorLocked = "innerdoorLocked";
    public const string PlayerLockedDoor = "playerLockedDoor";
    public const string VinddoorBlocked = "vinddoorblocked";

    // ladders: what the ladder ray climbs, and what it never takes for a ladder
    public const string Ladder = "ladder";
    public const string NoLadder = "noLadder";

    // the vehicles: the two fuel inlets, and the car that the garage's sensors wait for
    public const string GasolinePlace = "gasolineplace";
    public const string GasolinePlaceHeli = "gasolineplaceHeli";
    public const string Car = "car";

    // markers
    public const string BearTrapActivated = "BearTrapActivated";
    public const string NoiseObject = "noiseobject";
    public const string NoiseObjectBrumlek = "noiseobjectbrumlek";
}
