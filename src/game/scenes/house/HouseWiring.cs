using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.House;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The references that join one area of the house to another, set once every object exists. Each subsystem has
/// one method; a look-up that finds nothing throws, naming what is missing.
/// </summary>
public static class HouseWiring
{
    public static void Wire(World world, HousePlan plan)
    {
        var her = world.Find(ObjectNames.HagvorParent).GetComponent<EnemyAIHagvor>();
        var him = world.Find(ObjectNames.BrumlekParent).GetComponent<EnemyAIBrumlek>();
        var use = world.Find(HouseDoors.ScriptHolder).GetComponent<openDoors>();
        WireChores(world, plan, her, him);
        WireCameras(plan, him, use);
    }

    /// <summary>Her piano lid, the radio the old man dances to (the same one the player can switch on) and his nap.</summary>
    private static void WireChores(World world, HousePlan plan, EnemyAIHagvor her, EnemyAIBrumlek him)
    {
        her.pianoLucka = plan.Object("PianoLucka");
        him.radioSound = world.Objects.FindIncludingInactive(HouseDoors.RadioSound) ??
            throw new InvalidOperationException($"the house has no '{HouseDoors.RadioSound}'");
        // his nap on the sofa: the sleeping figure stands in for his walking body
        him.SleepingBrumlek = plan.Object(AmbienceTriggers.SleepingBrumlek);
        him.brumlek = him.Transform.Find(EnemyFigures.BrumlekBone)?.GameObject ??
            throw new InvalidOperationException($"the old man has no '{EnemyFigures.BrumlekBone}'");
        him.SleepingbrumlekEye = him.brumlekEye.GameObject;
    }

    /// <summary>The camera room's lever, each camera's sweeping body and monitor, and the door of the camera room.</summary>
    private static void WireCameras(HousePlan plan, EnemyAIBrumlek him, openDoors use)
    {
        use.camSwitchButton = plan.Object("CamSwitch");
        him.securityDoor = plan.Object("SecurityDoor");
        var bodies = new GameObject[6];
        var screens = new GameObject[6];
        for (var k = 1; k <= 5; k++)
        {
            bodies[k] = plan.Object($"SecurityCam{k}");
            screens[k] = plan.Object($"CamScreen{k}");
        }
        (use.securityCamAnim1, use.securityCamAnim2, use.securityCamAnim3, use.securityCamAnim4, use.securityCamAnim5) =
            (bodies[1], bodies[2], bodies[3], bodies[4], bodies[5]);
        (use.securityCam1Screen, use.securityCam2Screen, use.securityCam3Screen, use.securityCam4Screen, use.securityCam5Screen) =
            (screens[1], screens[2], screens[3], screens[4], screens[5]);
        (him.securityCamAnim1, him.securityCamAnim2, him.securityCamAnim3, him.securityCamAnim4, him.securityCamAnim5) =
            (bodies[1], bodies[2], bodies[3], bodies[4], bodies[5]);
        (him.securityCam1Screen, him.securityCam2Screen, him.securityCam3Screen, him.securityCam4Screen, him.securityCam5Screen) =
            (screens[1], screens[2], screens[3], screens[4], screens[5]);
    }
}
