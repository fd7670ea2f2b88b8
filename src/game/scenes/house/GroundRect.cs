namespace FiveDays.Game.Scenes.House;

/// <summary>A rectangle of the ground plan, X0..X1 by Z0..Z1.</summary>
public readonly record struct GroundRect(float X0, float X1, float Z0, float Z1)
{
    public bool Covers(float x, float z) => x > X0 && x < X1 && z > Z0 && z < Z1;
}
