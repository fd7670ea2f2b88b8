namespace FiveDays.Engine.Rendering;

/// <summary>
/// The texels of one face inside a chart: a block whose corner texels' centres are the face's corners. A face much
/// taller than wide lies turned a quarter in its block (<see cref="Turned"/>: the face's U runs down the block, its V
/// across), so long thin faces pack side by side.
/// </summary>
public readonly record struct LightmapBlock(int X, int Y, int Width, int Height, bool Turned = false);
