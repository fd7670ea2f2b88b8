/*
 * Gives the inherited StoreyTrigger behaviour its storey number, 1.
 */
namespace FiveDays.Game.Player;

/// <summary>Storey 1's volume.</summary>
public sealed class floor1Trigger : StoreyTrigger
{
    protected override int Storey => 1;
}
