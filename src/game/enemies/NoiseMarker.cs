namespace FiveDays.Game.Enemies;

/// <summary>
/// Places the marker an enemy walks to after a noise. The marker standing from an earlier noise is renamed with
/// "Old" and destroyed half a second later, so the brain can still tell an old noise from a new one for a moment;
/// a left-over old marker is destroyed at once. The new marker is always placed, so no noise is lost.
/// </summary>
public static class NoiseMarker
{
    public const string OldSuffix = "Old";
    public const float OldMarkerSeconds = 0.5f;

    /// <summary>Places a copy of the template at the noise; returns it. <paramref name="name"/> is the copy's name.</summary>
    public static GameObject Place(World world, Template marker, Vector3 at, Quaternion rotation, string name = ObjectNames.NoiseMarker)
    {
        // the markers are copies, each noise's own: only their names find the ones standing
        var current = world.Find(name);
        if (current != null)
        {
            // an older one renamed before this one is not left behind
            world.Destroy(world.Find(name + OldSuffix));
            current.Name = name + OldSuffix;
            world.Destroy(current, OldMarkerSeconds);
        }
        else
        {
            world.Destroy(world.Find(name + OldSuffix));
        }
        return world.Instantiate(marker, at, rotation);
    }
}
