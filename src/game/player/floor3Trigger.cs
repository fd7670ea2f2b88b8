/*
 * Gives the inherited StoreyTrigger behaviour its storey number, 3.
 */
namespace FiveDays.Game.Player;

/// <summary>Storey 3's volume.</summary>
public sealed class floor3Trigger : StoreyTrigger
{
    protected override int Storey => 3;
}
