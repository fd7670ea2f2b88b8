namespace FiveDays.Game.Player;

/// <summary>Bed 4's hide button: slides the player under the bed and back out.</summary>
public sealed class bedButton4 : BedButtonBase
{
    protected override int Bed => 4;

    protected override float LeaveYaw => 90f;
}
