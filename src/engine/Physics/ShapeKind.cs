namespace FiveDays.Engine.Physics;

internal enum ShapeKind
{
    Box,

    /// <summary>A segment with a radius: a sphere when both ends coincide, else a capsule.</summary>
    Round,
}
