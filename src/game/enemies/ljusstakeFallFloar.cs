namespace FiveDays.Game.Enemies;

/// <summary>A candlestick that falls to the boards: heard, then still 3 s later (its capsule and any other collider alike), marked as fallen.</summary>
public sealed class ljusstakeFallFloar() : FallingProp(NoiseFalls.Candlestick);
