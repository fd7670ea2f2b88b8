namespace FiveDays.Game.Enemies;

/// <summary>A box that thuds down onto the boards for the old woman to hear; once it has, the player walks through it.</summary>
public sealed class KartongMakeSound : PropThudForHer
{
}
