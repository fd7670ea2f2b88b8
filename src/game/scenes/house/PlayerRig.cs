/*
 * Carries the player's objects, eye position and yaw as one value for wiring code; the init
 * members cannot be reassigned once the rig is constructed.
 */
namespace FiveDays.Game.Scenes.House;

/// <summary>The player's objects, as the hubs hand them to whatever wires to him.</summary>
public sealed class PlayerRig
{
    public GameObject Player { get; init; } = null!;
    public GameObject Head { get; init; } = null!;
    public GameObject HeadBob { get; init; } = null!;
    public GameObject Camera { get; init; } = null!;
    public GameObject SoundBoard { get; init; } = null!;
    public GameObject FallSound { get; init; } = null!;
    public GameObject CheckGround { get; init; } = null!;
    public GameObject Spawn { get; init; } = null!;
    public Vector3 EyePosition { get; init; }
    public float Yaw { get; init; }
    /// <summary>
    /// Can be assigned after construction, like Zones; null! only quiets the compiler, so both read
    /// null until then.
    /// </summary>
    public GameObject SensitivityHolder { get; set; } = null!;
    public AmbienceZones Zones { get; set; } = null!;
}
