/*
 * Checks what the house does when the old woman arrives at the meat plate, the attic planks and
 * the prison door. Each test builds its own house, sets the flags it needs, moves her in with
 * PutHer, and then reads flags, shown objects and recorded sounds. Flags have to be set before
 * PutHer, since it also runs the world long enough for a volume to act. Tests that start from
 * Still have her brain switched off; the one that times her search does not.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>The house's volumes that act on the old woman: the baby's plate, the attic planks and the prison door.</summary>
public class HerVolumesTests
{
    /// <summary>Her brain stopped, so only the volume writes her flags; she is put down inside it.</summary>
    private static ChoreHouse Still(out EnemyAIHagvor her)
    {
        var h = new ChoreHouse(her: true);
        her = h.Her;
        her.Enabled = false;
        return h;
    }

    /// <summary>
    /// The warp only moves her; the 0.1 s of game time after it lets the volume notice her before
    /// the caller asserts.
    /// </summary>
    private static void PutHer(ChoreHouse h, Vector3 feet)
    {
        h.Her.agent.Warp(feet);
        h.World.RunFor(0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ComingToThePlateAfterANoiseSheLaysMeatOnItAndTheBabyGoesToEat(bool heard)
    {
        var h = Still(out var her);
        var baby = h.World.Find(ObjectNames.PallidraBaby)!.Required<EnemyAIBaby>();
        her.hagvorHearObject = heard;
        PutHer(h, HousePlaces.Point("MeatPlate") with { Y = HouseLayout.Cellar });

        Assert.Equal(heard, h.Shown(CreaturesBaby.MeatOnPlate));
        Assert.Equal(heard, baby.meatOnPlate);
    }

    [Fact]
    public void AtTheAtticPlanksSheKnocksAllThreeDownOnceWithAClatterEach()
    {
        var h = Still(out _);
        var planks = new[] { "PlankaVind", "PlankaVind2", "PlankaVind3" }.Select(h.Any).ToArray();
        Assert.All(planks, p => Assert.True(p.Required<Rigidbody>().IsKinematic));

        var at = HousePlaces.Point("AtticPlanks");
        PutHer(h, at);
        Assert.All(planks, p => Assert.False(p.Required<Rigidbody>().IsKinematic, $"{p.Name} falls"));
        Assert.All(planks, p => Assert.Equal(stopHagvor.FallenPlankTag, p.Tag));
        Assert.Equal(3, h.Sounds.CountOf("taBortPlanka"));
        // Half a second on, no clatter's voice may be among the stopped ones, so one plank's sound
        // must not cut off another's.
        h.World.RunFor(0.5f);
        Assert.All(h.Sounds.Started.Where(v => v.Clip == "taBortPlanka"), v => Assert.DoesNotContain(v.Voice, h.Sounds.Stopped));

        // Going 4 m off and coming back makes a second arrival, which must add no clatter to the
        // three.
        PutHer(h, at + new Vector3(4f, 0f, 0f));
        PutHer(h, at);
        Assert.Equal(3, h.Sounds.CountOf("taBortPlanka"));
        Assert.Null(h.Any(HouseChores.StopHagvor).GetComponent<stopHagvor>());
    }

    [Fact]
    public void AtThePrisonDoorHerFirstSearchEndsFourSecondsLaterAndTheBoardsAndTheCameraLampFallQuiet()
    {
        // Still is not used here: the search has to end by itself, so the test leaves her brain as
        // the house made it.
        var h = new ChoreHouse(her: true);
        var her = h.Her;
        var lamp = h.Any(HouseChores.Kameralampa);
        h.World.RunFor(2f);
        var beeps = h.Sounds.CountOf("camBeep");
        Assert.True(beeps >= 1, "the attic's camera lamp beeps on its own");

        her.playerHiding = true;
        PutHer(h, HousePlaces.Point("PrisonDoor") + new Vector3(0.45f, 0f, 0f));
        Assert.True(her.startTimerSearch);
        Assert.False(her.hagvorHearObject);
        Assert.False(h.Shown(HouseChores.PrisonNoiseObjects));
        Assert.True(lamp.Required<camLampBlink>().soundOff);
        var ends = h.RunUntil(() => !her.startTimerSearch, 6f);
        // PutHer has already used 0.1 s of the four seconds, so about 3.9 s are left when this
        // wait begins.
        Assert.InRange(ends, 3.8f, 4.1f);

        // The count is taken only after 2 s, so a last beep cannot spoil the comparison with the 3
        // s that follow.
        h.World.RunFor(2f);
        var quiet = h.Sounds.CountOf("camBeep");
        h.World.RunFor(3f);
        Assert.Equal(quiet, h.Sounds.CountOf("camBeep"));
        Assert.Equal("lampGrey", lamp.Required<MeshRenderer>().Material!.MainTexture!.Name);
    }

    [Fact]
    public void OnceThePlayerHasBeenAtThePrisonDoorHerComingThereDoesNothing()
    {
        var h = Still(out var her);
        her.playerHiding = true;
        var door = HousePlaces.Point("PrisonDoor") + new Vector3(0.45f, 0f, 0f);
        h.StandAt(door);
        h.World.RunFor(0.1f);
        Assert.False(her.playerHiding, "his coming out of the cell ends his hiding");
        // He is moved away again, so his earlier visit, not his presence, is what keeps her
        // arrival without effect.
        h.StandAt(HousePlaces.Point("PlayerSpawn"));

        PutHer(h, door);
        Assert.False(her.startTimerSearch);
        Assert.True(h.Shown(HouseChores.PrisonNoiseObjects));
        Assert.False(h.Any(HouseChores.Kameralampa).Required<camLampBlink>().soundOff);
    }
}
