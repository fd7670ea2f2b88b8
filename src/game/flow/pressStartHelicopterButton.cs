namespace FiveDays.Game.Flow;

/// <summary>The helicopter's start button in the cockpit: clears the hints, tries the helicopter, clicks.</summary>
public sealed class pressStartHelicopterButton : ExitStartButton
{
    protected override void TryToLeave(CheckExitDoor exits) => exits.checkTheHelicopter();
}
