namespace FiveDays.Engine.Rendering;

/// <summary>
/// What a light bake did: whether it took its texels from an earlier load, how many texels it lit, over how many
/// pages, and the key of everything its texels depend on (the same in every run; 0 when nothing was baked or taken).
/// </summary>
public readonly record struct LightBakeResult(bool Reused, int Texels, int Pages, ulong Key = 0);
