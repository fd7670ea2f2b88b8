namespace FiveDays.Game.Player;

/// <summary>The hide button of the coffin in the cellar.</summary>
public sealed class coffinButton : CoffinButtonBase
{
}
