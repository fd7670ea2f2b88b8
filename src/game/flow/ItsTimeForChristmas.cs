namespace FiveDays.Game.Flow;

/// <summary>The seasonal switch; it lives across scene loads, so the season chosen where it was made holds.</summary>
public class ItsTimeForChristmas : Component
{
    public bool itIsChristmas;

    public override void Awake() => World.DontDestroyOnLoad(GameObject);
}
