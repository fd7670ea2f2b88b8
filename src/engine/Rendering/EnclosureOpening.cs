using System.Numerics;

namespace FiveDays.Engine.Rendering;

/// <summary>
/// A gap in a face of an <see cref="Enclosure"/>: the face lies across <paramref name="Axis"/> (0 x, 1 y, 2 z), on the
/// box's high side or its low side, and the gap is the rectangle <paramref name="Min"/> to <paramref name="Max"/>, flat
/// along that axis.
/// </summary>
public readonly record struct EnclosureOpening(int Axis, bool HighSide, Vector3 Min, Vector3 Max);
