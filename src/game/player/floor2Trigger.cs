/*
 * Gives the inherited StoreyTrigger behaviour its storey number, 2.
 */
namespace FiveDays.Game.Player;

/// <summary>Storey 2's volume.</summary>
public sealed class floor2Trigger : StoreyTrigger
{
    protected override int Storey => 2;
}
