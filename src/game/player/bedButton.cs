namespace FiveDays.Game.Player;

/// <summary>Bed 1's hide button: slides the player under the bed and back out.</summary>
public sealed class bedButton : BedButtonBase
{
    protected override int Bed => 1;

    protected override float LeaveYaw => 180f;
}
