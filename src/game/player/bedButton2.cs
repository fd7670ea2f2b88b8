namespace FiveDays.Game.Player;

/// <summary>Bed 2's hide button: slides the player under the bed and back out.</summary>
public sealed class bedButton2 : BedButtonBase
{
    protected override int Bed => 2;

    protected override float LeaveYaw => 180f;
}
