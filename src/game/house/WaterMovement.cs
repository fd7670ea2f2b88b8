/*
 * Holds two mesh renderer references and adds no behaviour.
 */
namespace FiveDays.Game.House;

public sealed class WaterMovement : Component
{
    public MeshRenderer waterSurface;
    public MeshRenderer pipeWater;
}
