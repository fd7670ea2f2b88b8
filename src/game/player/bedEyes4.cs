namespace FiveDays.Game.Player;

/// <summary>Bed 4's under-bed view; turns toward the enemy that pulls the player out.</summary>
public sealed class bedEyes4 : BedEyesBase
{
}
