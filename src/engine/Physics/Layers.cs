namespace FiveDays.Engine.Physics;

public static class Layers
{
    /// <summary>Rays never see this layer.</summary>
    public const int IgnoreRaycast = 2;

    public const int AllLayers = ~0;

    /// <summary>Every layer but the one rays ignore: the default mask of a query.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    public static int Mask(params int[] layers)
    {
        var m = 0;
        foreach (var l in layers)
            m |= 1 << l;
        return m;
    }
}
