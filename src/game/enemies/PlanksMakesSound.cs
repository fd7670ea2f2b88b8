namespace FiveDays.Game.Enemies;

/// <summary>A board that clatters down onto the boards for the old woman to hear; once it has, the player walks through it.</summary>
public sealed class PlanksMakesSound : PropThudForHer
{
}
