using System.Numerics;

namespace FiveDays.Engine.Rendering;

/// <summary>One development line in world space.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);
