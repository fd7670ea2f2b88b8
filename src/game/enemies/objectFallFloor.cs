namespace FiveDays.Game.Enemies;

/// <summary>
/// The volume of a falling prop (a lamp, a table, a coat hanger): on the boards the old woman hears it and comes;
/// 5 s later the prop lies still, marked as fallen for the furniture reset. On the attic's boards it only sounds.
/// </summary>
public sealed class objectFallFloor() : FallingProp(NoiseFalls.Prop);
