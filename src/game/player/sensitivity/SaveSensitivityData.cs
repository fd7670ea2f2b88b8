namespace FiveDays.Game.Player.Sensitivity;

/// <summary>
/// Keeps its object across scene loads from the moment it is created. It sits in a folder of its own: its name
/// differs from the sensitivity holder's only by case, which a file system need not tell apart.
/// </summary>
public sealed class SaveSensitivityData : Component
{
    public override void Awake() => World.DontDestroyOnLoad(GameObject);
}
