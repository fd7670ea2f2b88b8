using System.Numerics;

namespace FiveDays.Engine.Input;

/// <summary>One finger this frame; positions in window pixels, y down.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
