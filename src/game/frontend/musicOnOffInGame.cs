namespace FiveDays.Game.Frontend;

/// <summary>The option panel's music toggle; off silences both holders.</summary>
public class musicOnOffInGame : MusicToggle
{
}
