using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>
/// The real house after its start, with one old person about and the other switched off, for their chores: the
/// one at work is sent on by its own re-plan, as a waypoint draw would send it.
/// </summary>
public sealed class ChoreHouse
{
    public ChoreHouse(bool her, MemorySettingsStore? settings = null, int seed = 7)
    {
        Run = HouseRun.AfterStart(settings, seed);
        Her = World.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();
        Him = World.Find(ObjectNames.BrumlekParent)!.Required<EnemyAIBrumlek>();
        (her ? (EnemyAI)Him : Her).Enabled = false;
        // past the morning's first draw, which the waypoint clock set at 20 makes at once
        World.RunFor(0.5f);
    }

    public HouseRun Run { get; }
    public World World => Run.World;
    public RecordingAudioBackend Sounds => Run.Sounds;
    public EnemyAIHagvor Her { get; } = null!;
    public EnemyAIBrumlek Him { get; } = null!;

    public GameObject Any(string name) => World.Objects.FindIncludingInactive(name) ?? throw new KeyNotFoundException(name);

    public bool Shown(string name) => Any(name).ActiveInHierarchy;

    /// <summary>What the brain does at a re-plan after drawing <paramref name="number"/>.</summary>
    public static void SendTo(EnemyAI brain, float number)
    {
        brain.number = number;
        brain.newNav();
    }

    public float RunUntil(Func<bool> condition, float maxSeconds) => Run.RunUntil(condition, maxSeconds);

    public GameObject Player => World.Find(ObjectNames.Player)!;

    /// <summary>Puts the player's feet at a point, as a step through a door would, and lets a frame pass.</summary>
    public void StandAt(Vector3 feet)
    {
        Player.Transform.Position = feet + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);
        World.Step(1f / 60f);
    }

    /// <summary>How far the body's facing is from the way to a point, in degrees, about the vertical.</summary>
    public static float FacingError(EnemyAI brain, Vector3 point)
    {
        var to = point - brain.Transform.Position;
        var fwd = brain.Transform.Forward;
        var a = MathF.Atan2(to.X, to.Z) - MathF.Atan2(fwd.X, fwd.Z);
        return MathF.Abs(MathF.IEEERemainder(a, MathF.Tau)) * 180f / MathF.PI;
    }
}
