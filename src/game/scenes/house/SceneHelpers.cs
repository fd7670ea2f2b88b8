using FiveDays.Game.Common;
using FiveDays.Game.Machinery;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The small helper components the house uses outside the traps and mechanisms: the radio's hiss and the trap door's
/// lock let themselves be played again, the player pushes loose things along, the target boards sweep at their own speeds, the stains on
/// the floor and the bed are drawn over what they lie on, the day-1 title goes once the first morning is over, and the
/// torture device's halves let the player through.
/// </summary>
public static class SceneHelpers
{
    public const float DayOneTitleSeconds = 40f;

    /// <summary>The target boards' sweep speeds, one to three: the later ones are harder to hit.</summary>
    public static readonly float[] TargetSpeeds = { 0.8f, 1f, 1.3f };

    public static void Build(HouseContext house)
    {
        var radio = house.Object(HouseDoors.RadioSound);
        radio.AddComponent<PlayingRadioDisable>().time = radio.GetComponent<AudioSource>()?.Clip?.Length
            ?? throw new InvalidOperationException("the radio's sound has no clip");

        // the trap door's lock sounds when the fuse goes in, and can sound again after
        var locked = house.Object("FalluckaLockedSound");
        locked.AddComponent<disablescript3>().time = locked.GetComponent<AudioSource>()?.Clip?.Length
            ?? throw new InvalidOperationException("the trap door's lock sound has no clip");

        house.Object(ObjectNames.Player).AddComponent<pushRigidbody>();

        for (var i = 1; i <= 3; i++)
        {
            var board = house.Plan.Object($"Skjutplatta{i}");
            var speed = board.AddComponent<AnimationSpeed>();
            speed.animationTarget = board.GetComponent<Animation>() ?? throw new InvalidOperationException($"'{board.Name}' has no clips");
            speed.speed = TargetSpeeds[i - 1];
        }

        foreach (var decal in new[] { "BloodOnBed", "LeaksNormal", "LeaksNightmare" })
            house.Object(decal).AddComponent<InvinsibleObj>();

        var gc = house.Object(ObjectNames.GameController);
        var title = gc.AddComponent<destroyObjects>();
        title.@object = house.Object(HouseHud.Titles[0].Name);
        title.timer = DayOneTitleSeconds;

        // the swinging halves would wedge a player who stands in the device; once he has been in it they let him through
        var volume = house.Object("TortyrVolume");
        foreach (var half in new[] { "TortyrDoorH", "TortyrDoorV" })
            volume.AddComponent<ignoreCollider>().trap = house.Plan.Object(half);
    }

}
