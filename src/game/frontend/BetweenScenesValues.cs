namespace FiveDays.Game.Frontend;

/// <summary>Keeps its object across scene loads.</summary>
public class BetweenScenesValues : Component
{
    public override void Awake() => World.DontDestroyOnLoad(GameObject);
}
