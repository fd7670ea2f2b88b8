namespace FiveDays.Game.Player;

/// <summary>Bed 2's under-bed view; turns toward the enemy that pulls the player out.</summary>
public sealed class bedEyes2 : BedEyesBase
{
}
