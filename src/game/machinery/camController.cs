using FiveDays.Game.Scenes;

namespace FiveDays.Game.Machinery;

/// <summary>The cameras' one alarm latch: while one camera's alarm runs, no other camera raises one.</summary>
public sealed class camController : Component
{
    public bool CameraSeePlayer;
    public GameObject switchButton = null!;

    public void switchButtonDown() => switchButton.Required<Animation>().Play("camSwitchDown");
}
