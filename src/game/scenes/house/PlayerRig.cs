namespace FiveDays.Game.Scenes.House;

/// <summary>The player's objects, as the hubs hand them to whatever wires to him.</summary>
public sealed class PlayerRig
{
    public GameObject Player { get; init; }
    public GameObject Head { get; init; }
    public GameObject HeadBob { get; init; }
    public GameObject Camera { get; init; }
    public GameObject SoundBoard { get; init; }
    public GameObject FallSound { get; init; }
    public GameObject CheckGround { get; init; }
    public GameObject Spawn { get; init; }
    public Vector3 EyePosition { get; init; }
    public float Yaw { get; init; }
    public GameObject SensitivityHolder { get; set; }
    public AmbienceZones Zones { get; set; }
}
