namespace FiveDays.Game.Player;

/// <summary>The hide button of the coffin in the backyard.</summary>
public sealed class coffinButtonBackyard : CoffinButtonBase
{
}
