namespace FiveDays.Game.Frontend;

/// <summary>A music toggle that silences both holders when switched off.</summary>
public class ClickOnOffMusic : MusicToggle
{
}
