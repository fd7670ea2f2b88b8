namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The templates of the markers the enemies walk to after a noise: a bare place, on the layer rays skip. Their
/// copies are named by the copy rule, "TempNavObjects(Clone)" for the old woman.
/// </summary>
public static class NoiseMarkers
{
    public const string Hagvor = "TempNavObjects";
    public const string Brumlek = "TempNavObjectsBrumlek";

    // Neither template carries destroyTempNav: its 5 s would end a marker before an enemy at the far end of the house
    // arrives, so a marker stands until the next noise replaces it. The test room shows a marker that does carry it.
    public static Template HagvorMarker() => new(Hagvor, root => root.Layer = GameLayers.IgnoreRaycast);

    public static Template BrumlekMarker() => new(Brumlek, root => root.Layer = GameLayers.IgnoreRaycast);
}
