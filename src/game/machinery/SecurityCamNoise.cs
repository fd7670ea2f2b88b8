namespace FiveDays.Game.Machinery;

/// <summary>
/// What a security camera's alarm switches on: a noise at the spot the camera watches that only the old man hears,
/// so he comes to look. It sounds each time it is switched on, for as long as the house stands.
/// </summary>
public sealed class SecurityCamNoise : Component
{
    public GameObject Brumlek = null!;
    public Template spawnObject = null!;

    public override void OnEnable()
    {
        NoiseRules.Hear(NoiseRules.Brain(Brumlek), 5);
        NoiseRules.MarkForHim(this, spawnObject);
    }
}
