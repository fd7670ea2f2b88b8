namespace FiveDays.Game.Common;

/// <summary>
/// The desktop keys of the play screen's controls. Each control shows its own key on screen; the menu's How to
/// play page lists these, so a control added to the play screen adds its key here.
/// </summary>
public static class DesktopKeys
{
    public const string PickUp = "E";
    public const string Use = "F";
    public const string Crouch = "C";
    public const string Pause = "Escape";
    public const string Drop = "Q";
    public const string Throw = "G";
    public const string Fire = "X";
    public const string Hide = "H";
    public const string Climb = "Space";
    public const string Remote = "R";
    public const string FreeTrap = "T";
    public const string Crank = "V";
    public const string Spray = "B";
    public const string Start = "Enter";
    public const string Forward = "Up";
    public const string Reverse = "Down";

    /// <summary>The window's own key, not a control's: it locks the mouse to the look and frees it again.</summary>
    public const string LookLock = "Tab";

    /// <summary>Every play-screen key with what it does, in the order the How to play page lists them.</summary>
    public static readonly IReadOnlyList<(string Key, string Does)> PlayScreen = new[]
    {
        (PickUp, "pick up, or use what you hold on what you look at (hold it to pour fuel)"),
        (Use, "open and close doors, drawers and hatches"),
        (Crouch, "crouch and stand up"),
        (Drop, "put down what you hold"),
        (Throw, "throw the hand grenade"),
        (Fire, "fire the shotgun or the taser"),
        (Hide, "hide under a bed or in a coffin, get into the helicopter or the car, and out again"),
        (Climb, "climb the ladder you face"),
        (Remote, "press the remote's button"),
        (FreeTrap, "hold to pull off the bear trap you look at"),
        (Crank, "hold to turn the well's crank you look at"),
        (Spray, "spray the pepper spray"),
        (Start, "start the boat, the helicopter or the car"),
        (Forward, "drive the car forward"),
        (Reverse, "back the car up"),
        (Pause, "pause the game"),
    };
}
