namespace FiveDays.Game.Enemies;

/// <summary>
/// What differs between the two old people only as data: their waypoints, clips, speeds and names. Each brain
/// carries one; what differs as behaviour (chores, alarm looks, the capture's form) stays in its own class.
/// </summary>
public sealed record EnemyProfile
{
    public static readonly EnemyProfile Hagvor = new()
    {
        IsOldWoman = true,
        WaypointCount = 16,
        MaxWaypointNumber = 32,
        WaypointName = ObjectNames.HagvorWaypoint,
        StartWaypoint = 7,
        ChoreWaypoints = [1, 7],
        WalkClip = "Walk",
        LookClip = "Look",
        CaptureClip = "Hit",
        UnderBedClip = "lookBed",
        UnderBedClipSpeed = 1f,
        ChaseClipSpeeds = [2.0f, 1.5f, 2.7f, 3.3f],
        AbsentInMode = EnemyMode.OnlyBrumlek,
        NoiseMarkerName = ObjectNames.NoiseMarker,
        NoisePropTag = Tags.NoiseObject,
        StopsWhenCaught = true,
        AlarmLookTestsMode = true,
    };

    public static readonly EnemyProfile Brumlek = new()
    {
        IsOldWoman = false,
        WaypointCount = 9,
        MaxWaypointNumber = 18,
        WaypointName = ObjectNames.BrumlekWaypoint,
        StartWaypoint = 4,
        ChoreWaypoints = [5, 3],
        WalkClip = "walk",
        LookClip = "search",
        CaptureClip = "attack",
        UnderBedClip = "underbed",
        UnderBedClipSpeed = 1.25f,
        ChaseClipSpeeds = [2.0f, 1.4f, 2.32f, 3.25f],
        AbsentInMode = EnemyMode.OnlyHagvor,
        NoiseMarkerName = ObjectNames.NoiseMarkerBrumlek,
        NoisePropTag = Tags.NoiseObjectBrumlek,
        // he runs on while the player is caught: his chores end at a capture
        StopsWhenCaught = false,
        // his alarm look shows whatever the enemy mode
        AlarmLookTestsMode = false,
    };

    public required bool IsOldWoman { get; init; }
    public required int WaypointCount { get; init; }

    /// <summary>The highest waypoint number a draw gives: numbers 2k − 1 and 2k name waypoint k.</summary>
    public required int MaxWaypointNumber { get; init; }

    public required Func<int, string> WaypointName { get; init; }

    /// <summary>The waypoint whose scene reference is the first target, before the start number is applied.</summary>
    public required int StartWaypoint { get; init; }

    /// <summary>The waypoints of the chores, where the enemy stops 0.2 m short instead of 2 m.</summary>
    public required IReadOnlyList<int> ChoreWaypoints { get; init; }

    public required string WalkClip { get; init; }
    public required string LookClip { get; init; }
    public required string CaptureClip { get; init; }
    public required string UnderBedClip { get; init; }
    public required float UnderBedClipSpeed { get; init; }

    /// <summary>Chase clip speeds for the difficulty codes 0 or 4, 1, 2, 3 or 5.</summary>
    public required IReadOnlyList<float> ChaseClipSpeeds { get; init; }

    /// <summary>The enemy mode in which this enemy does not play.</summary>
    public required int AbsentInMode { get; init; }

    public required string NoiseMarkerName { get; init; }

    /// <summary>The tag of the leftover noise props destroyed at a re-plan.</summary>
    public required string NoisePropTag { get; init; }

    /// <summary>A caught player ends the whole step; otherwise only the blocks that test the capture stop.</summary>
    public required bool StopsWhenCaught { get; init; }

    /// <summary>The baby-shot alarm look is skipped while this enemy is absent in the enemy mode.</summary>
    public required bool AlarmLookTestsMode { get; init; }
}
