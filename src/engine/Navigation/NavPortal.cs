using System.Numerics;

namespace FiveDays.Engine.Navigation;

/// <summary>Where one region opens into a neighbour: a segment on their shared side, and the way across it.</summary>
internal readonly record struct NavPortal(int To, Vector3 A, Vector3 B, Vector2 Direction);
