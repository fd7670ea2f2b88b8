using System.Collections.Frozen;

namespace FiveDays.Game.Enemies;

/// <summary>
/// What sets one kind of noise object apart: the floors whose touch makes its noise, the other contacts it still
/// answers without a noise (a sound, a move back to a reset point), how many of the heard-an-object flags it writes,
/// whether the old woman's are spared while only the old man plays, whether its own volume goes off once it has been
/// heard, and how long its prop takes to lie still afterwards (0: the kind says what follows itself).
/// </summary>
public sealed record NoiseFall(FrozenSet<string> Floors, int Flags, bool SparesHer = false, bool OwnVolumeOff = false, float StillSeconds = 0f)
{
    public FrozenSet<string> Answers { get; init; } = FrozenSet<string>.Empty;

    public bool Alerts(string tag) => Floors.Contains(tag);

    public bool Listens(string tag) => Floors.Contains(tag) || Answers.Contains(tag);
}
