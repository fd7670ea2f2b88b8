using System.Collections.Frozen;

namespace FiveDays.Game.Enemies;

/// <summary>The floors, flags and times of every kind of falling noise object, in one table.</summary>
public static class NoiseFalls
{
    /// <summary>The tag of the house's walls: a dropped item that hits one only sounds.</summary>
    public const string Walls = "walls";

    private static readonly FrozenSet<string> Boards = Set(Tags.Golv);

    /// <summary>The floors where most falling things are heard: boards, concrete and the porches.</summary>
    private static readonly FrozenSet<string> HardFloor = Set(Tags.Golv, Tags.Concrete, Tags.Balkong);

    public static readonly NoiseFall Knock = new(HardFloor, 5, SparesHer: true);
    public static readonly NoiseFall ForBoth = new(HardFloor, 5, SparesHer: true);
    public static readonly NoiseFall ForHim = new(Boards, 5);
    public static readonly NoiseFall Books = new(Boards, 4, OwnVolumeOff: true, StillSeconds: 5f);
    // on the attic's draughty boards it only sounds
    public static readonly NoiseFall Prop = new(Boards, 5, OwnVolumeOff: true, StillSeconds: 5f) { Answers = Set(Tags.GolvVind) };
    public static readonly NoiseFall Breaking = new(Boards, 4, OwnVolumeOff: true, StillSeconds: 3f);
    public static readonly NoiseFall Candlestick = new(Boards, 5, OwnVolumeOff: true, StillSeconds: 3f);
    public static readonly NoiseFall Painting = new(Boards, 5, StillSeconds: 6f);
    public static readonly NoiseFall Rattle = new(Set(Tags.Golv, Tags.Balkong), 5, StillSeconds: 5f);
    public static readonly NoiseFall Tree = new(HardFloor, 5, SparesHer: true);
    public static readonly NoiseFall Dropper = new(Set(Tags.Golv, Tags.Grus, Tags.Balkong), 4);
    public static readonly NoiseFall Thud = new(Boards, 5);
    public static readonly NoiseFall Dart = new(Boards, 4) { Answers = Set(Tags.ResetFloor) };

    /// <summary>An item from the hand: a rug silences it for good, soft floors and walls only sound, the reset floors put it back.</summary>
    public static readonly NoiseFall Dropped = new(HardFloor, 5, SparesHer: true)
    {
        Answers = Set(Tags.Matta, Tags.GolvVind, Walls, Tags.OutsideTak, Tags.ResetFloor, Tags.ObjectResetFloor),
    };

    /// <summary>A heavy tool from the hand: as <see cref="Dropped"/>, but the roofs outside do not sound it.</summary>
    public static readonly NoiseFall HeavyTool = new(HardFloor, 5, SparesHer: true)
    {
        Answers = Set(Tags.Matta, Tags.GolvVind, Walls, Tags.ResetFloor, Tags.ObjectResetFloor),
    };

    private static FrozenSet<string> Set(params string[] tags) => tags.ToFrozenSet(StringComparer.Ordinal);
}
