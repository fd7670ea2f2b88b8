namespace FiveDays.Game.Player;

/// <summary>Re-arms the splash volume.</summary>
public class activatePlaskTrigger : Component
{
    public GameObject plaskTrigger;
    public GameObject otherTrigger;
    public GameObject otherTrigger2;
}
