using FiveDays.Game.Common;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The templates of the markers the enemies walk to after a noise: a bare place, on the layer rays skip. Their
/// copies are named by the copy rule, "TempNavObjects(Clone)" for the old woman.
/// </summary>
public static class NoiseMarkers
{
    public const string Hagvor = "TempNavObjects";
    public const string Brumlek = "TempNavObjectsBrumlek";

    public static Template HagvorMarker() => new(Hagvor, root => root.Layer = GameLayers.IgnoreRaycast);

    public static Template BrumlekMarker() => new(Brumlek, root => root.Layer = GameLayers.IgnoreRaycast);
}
