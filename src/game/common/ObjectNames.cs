namespace FiveDays.Game.Common;

/// <summary>Objects the game looks up by name.</summary>
public static class ObjectNames
{
    public const string GameController = "GameController";
    public const string Player = "Player";
    public const string MainCamera = "Main Camera";
    public const string PlayerSpawn = "PlayerSpawn";
    public const string HagvorParent = "HagvorParent";
    public const string BrumlekParent = "BrumlekParent";
    public const string PallidraBaby = "PallidraBaby";
    public const string SoundEffects = "SoundEffects";
    public const string PlayerSee = "PlayerSee";
    public const string ObjectResetPoint = "ObjectResetPoint";
    public const string ObjectResetPointMonster = "ObjectResetPointMonster";
    public const string JoystickParent = "JoystickParent";
    public const string CrouchButtonParent = "CrouchButtonParent";
    public const string AllBedButtons = "AllBedButtons";
    public const string FloorPL1 = "FloorPL1";
    public const string CellarFloor = "CellarFloor";
    public const string Furniture4PL1 = "Furniture4PL1";
    public const string FloorPL2 = "FloorPL2";
    public const string CloneSuffix = "(Clone)";
    public const string NoiseMarker = "TempNavObjects(Clone)";
    public const string NoiseMarkerBrumlek = "TempNavObjectsBrumlek(Clone)";
    public const string PlayerHukarSigButton = "PlayerHukarSigButton";
    public const string SensitivityHolder = "SensitivityHolder";
    public const string PlayerStartPos = "PlayerStartPos";
    public const string HeliFront = "HeliFront";
    public const string HagvorRagdollCopy = "HagvorRagdoll(Clone)";

    /// <summary>The view's head object, under the player: the crouch lowers it and its shake clips play on it.</summary>
    public const string CameraShakeAnim = "CameraShakeAnim";
    public const string HagvorEyes = "HagvorEyes";

    /// <summary>The under-bed camera each bed view looks up, bed 1 to 4.</summary>
    public static readonly IReadOnlyList<string> BedCams = ["BedCam1", "BedCam2", "BedCam3", "BedCam3_2"];

    /// <summary>The old woman's waypoint k (1 to 16) and the old man's (1 to 9).</summary>
    public static string HagvorWaypoint(int k) => "Nav" + k;
    public static string BrumlekWaypoint(int k) => "Nav" + k + "Brumlek";
}
