namespace FiveDays.Game.Player;

/// <summary>The pepper spray on its on-screen button; what a press does comes with the weapons.</summary>
public sealed class sprayPepper : Component
{
    public GameObject spray;
    public GameObject soundHolder;
    public Button btn1;
    public bool sprayTime;
    public GameObject checkSpray;
}
