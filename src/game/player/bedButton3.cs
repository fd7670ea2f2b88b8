namespace FiveDays.Game.Player;

/// <summary>Bed 3's hide button: slides the player under the bed and back out.</summary>
public sealed class bedButton3 : BedButtonBase
{
    protected override int Bed => 3;

    protected override float LeaveYaw => -90f;
}
