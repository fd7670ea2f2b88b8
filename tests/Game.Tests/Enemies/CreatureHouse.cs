/*
 * Starts the real house, lets it run for 0.2 s and looks up the player, the game controller, both
 * old people and the baby for the creature tests. Unless told otherwise, the constructor then
 * calls Quiet, which switches the old people off and parks them far away. PlacePlayer and
 * PlaceBaby each step one frame after the move, so callers see a world that has taken it in.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>The real house after its first wake-up, with the creatures and the hubs in reach.</summary>
public sealed class CreatureHouse
{
    public const float Frame = 1f / 60f;

    public CreatureHouse(MemorySettingsStore? settings = null, bool quiet = true)
    {
        Run = HouseRun.AfterStart(settings);
        Run.World.RunFor(0.2f);
        Player = World.Find(ObjectNames.Player)!;
        Manager = Player.Required<playerCaught>();
        Controller = World.Find(ObjectNames.GameController)!;
        End = Controller.Required<endDay>();
        Her = World.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();
        Him = World.Find(ObjectNames.BrumlekParent)!.Required<EnemyAIBrumlek>();
        Baby = World.Find(ObjectNames.PallidraBaby)!.Required<EnemyAIBaby>();
        // Comes last because Quiet works on Her and Him, which must have been looked up by then.
        if (quiet)
            Quiet();
    }

    public HouseRun Run { get; }
    public World World => Run.World;
    public GameObject Player { get; }
    public playerCaught Manager { get; } = null!;
    public GameObject Controller { get; }
    public endDay End { get; } = null!;
    public EnemyAIHagvor Her { get; } = null!;
    public EnemyAIBrumlek Him { get; } = null!;
    public EnemyAIBaby Baby { get; } = null!;
    public startNewDay Day => Run.Day;
    public FPSControllerNEW Body => Player.Required<FPSControllerNEW>();

    /// <summary>Sends both old people far off and keeps them there, so only the creatures act.</summary>
    public CreatureHouse Quiet()
    {
        var far = new Vector3(26f, 0f, -24f);
        foreach (var brain in new EnemyAI[] { Her, Him })
        {
            // The brain goes off before its path and speed are cleared, so that it cannot plan a
            // new way afterwards.
            brain.Enabled = false;
            brain.agent.ResetPath();
            brain.agent.Speed = 0f;
            brain.agent.Warp(far);
            // She is parked at x 26 and he at x 28, so they do not stand in each other.
            far.X += 2f;
        }
        return this;
    }

    /// <summary>Puts the player's feet at a point.</summary>
    public void PlacePlayer(Vector3 feet)
    {
        // The player's position is its pivot, not its feet, hence the added height; the extra 0.05
        // sets it down just above the floor.
        Player.Transform.Position = feet + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);
        World.Step(Frame);
    }

    public void PlaceBaby(Vector3 feet)
    {
        Baby.navComponent.Warp(feet);
        World.Step(Frame);
    }

    public float RunUntil(Func<bool> condition, float seconds) => Run.RunUntil(condition, seconds);

    /// <summary>
    /// A name that does not exist counts as not shown, so a misspelt one passes a check for
    /// absence.
    /// </summary>
    public bool Shown(string name) => World.Objects.FindIncludingInactive(name) is { } go && go.ActiveInHierarchy;

    public GameObject Object(string name) => World.Objects.FindIncludingInactive(name)!;

    public GameObject Camera => World.Find(ObjectNames.MainCamera)!;
}
