/*
 * Holds two public scroll values, both 0.5 by default.
 */
namespace FiveDays.Game.House;

public sealed class waterMoving : Component
{
    public float Scrollx = 0.5f;
    public float Scrolly = 0.5f;
}
