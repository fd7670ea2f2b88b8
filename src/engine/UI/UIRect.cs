/*
 * Carries layout boxes as top-left corner plus size.
 */
using System.Numerics;

namespace FiveDays.Engine.UI;

public readonly record struct UIRect(float X, float Y, float Width, float Height)
{
    /// <summary>
    /// Edges count as inside: X 0, Width 10 accepts 10.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X <= X + Width && p.Y <= Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
}
