namespace FiveDays.Game.Flow;

/// <summary>The boat's start button: clears the hints, tries the boat, clicks.</summary>
public sealed class pressStartBoatButton : ExitStartButton
{
    protected override void TryToLeave(CheckExitDoor exits) => exits.checkTheBoat();
}
