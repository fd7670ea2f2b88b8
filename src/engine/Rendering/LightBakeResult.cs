namespace FiveDays.Engine.Rendering;

/// <summary>What a light bake did: whether it took its texels from an earlier load, how many texels it lit, over how many pages.</summary>
public readonly record struct LightBakeResult(bool Reused, int Texels, int Pages);
