using FiveDays.Game.Common;
using FiveDays.Game.House;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The small helper components the house uses outside the traps and mechanisms: the radio's hiss and the trap door's
/// lock let themselves be played again, the player pushes loose things along, the target boards sweep at their own speeds, the stains on
/// the floor and the bed are drawn over what they lie on, the day-1 title goes once the first morning is over, the
/// torture device's halves let the player through, and the mannequin's body is one mesh.
/// </summary>
public static class SceneHelpers
{
    public const float DayOneTitleSeconds = 40f;

    /// <summary>The target boards' sweep speeds, one to three: the later ones are harder to hit.</summary>
    public static readonly float[] TargetSpeeds = { 0.8f, 1f, 1.3f };

    public static void Build(World world, HousePlan plan)
    {
        var radio = Required(world, HouseDoors.RadioSound);
        radio.AddComponent<PlayingRadioDisable>().time = radio.GetComponent<AudioSource>()?.Clip?.Length
            ?? throw new InvalidOperationException("the radio's sound has no clip");

        // the trap door's lock sounds when the fuse goes in, and can sound again after
        var locked = Required(world, "FalluckaLockedSound");
        locked.AddComponent<disablescript3>().time = locked.GetComponent<AudioSource>()?.Clip?.Length
            ?? throw new InvalidOperationException("the trap door's lock sound has no clip");

        Required(world, ObjectNames.Player).AddComponent<pushRigidbody>();

        for (var i = 1; i <= 3; i++)
        {
            var board = plan.Object($"Skjutplatta{i}");
            var speed = board.AddComponent<AnimationSpeed>();
            speed.animationTarget = board.GetComponent<Animation>() ?? throw new InvalidOperationException($"'{board.Name}' has no clips");
            speed.speed = TargetSpeeds[i - 1];
        }

        foreach (var decal in new[] { "BloodOnBed", "LeaksNormal", "LeaksNightmare" })
            Required(world, decal).AddComponent<InvinsibleObj>();

        var gc = Required(world, ObjectNames.GameController);
        var title = gc.AddComponent<destroyObjects>();
        title.@object = Required(world, HouseHud.Titles[0].Name);
        title.timer = DayOneTitleSeconds;

        // the swinging halves would wedge a player who stands in the device; once he has been in it they let him through
        var volume = Required(world, "TortyrVolume");
        foreach (var half in new[] { "TortyrDoorH", "TortyrDoorV" })
            volume.AddComponent<ignoreCollider>().trap = plan.Object(half);

        var mannequin = Required(world, Mechanisms.Mannequin);
        var figure = mannequin.Transform.Find(Mechanisms.MannequinFigure)?.GameObject ??
            throw new InvalidOperationException("the mannequin has no figure");
        figure.AddComponent<CombineMesh2>();
    }

    private static GameObject Required(World world, string name) =>
        world.Find(name) ?? world.Objects.FindIncludingInactive(name) ?? throw new InvalidOperationException($"the house has no '{name}'");
}
