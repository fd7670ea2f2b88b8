namespace FiveDays.Game.Scenes.House;

/// <summary>
/// A binding the house makes where a Part leaves it to the scene what feeds the "Horizontal" axis: the movement
/// stick's sideways push, which the old lock turns with while it is being twisted off. It holds no game rule.
/// </summary>
public sealed class StickAxis : Component
{
    public NewJoystickScript stick = null!;

    public override void Update() => World.Input.SetAxis(breakLock.Axis, stick.inputDir.X);
}
