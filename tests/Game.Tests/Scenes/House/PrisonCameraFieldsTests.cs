/*
 * Checks the references held by the scene's one cameraSeeTrigger, found in the whole house built
 * by the shared fixture. Some are recognised by object name and others by a component on the
 * object they point to, so a reference to the wrong object fails here.
 */
using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Machinery;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The attic's dummy camera over the cells carries the camera trigger's fields, each naming what it stands for.</summary>
public sealed class PrisonCameraFieldsTests : IClassFixture<WholeHouse>
{
    private readonly World world;

    public PrisonCameraFieldsTests(WholeHouse house) => world = house.World;

    [Fact]
    public void EachFieldHoldsTheObjectItNames()
    {
        // Inactive objects are searched too, and a second camera trigger anywhere in the house
        // fails the test.
        var camera = Assert.Single(world.FindObjectsOfType<cameraSeeTrigger>(includeInactive: true));
        Assert.Equal("PrisonCamera", camera.Name);

        // the four zones that call the old woman when the player walks in
        var noises = new[] { camera.noiceObject1, camera.noiceObject2, camera.noiceObject3, camera.noiceObject4 };
        // The names are sorted before comparing, so any of the four fields may hold any of the
        // zones.
        Assert.Equal(new[] { "CreakCellarStair", "CreakLanding", "HallClockTrigger", "PrisonCreak" }, noises.Select(n => n.Name).Order());
        Assert.All(noises, n => Assert.True(n.GetComponent<HagvorHear>() != null || n.GetComponent<klockaTrigger>() != null, n.Name));

        Assert.Equal(ObjectNames.HagvorParent, camera.hagvor.Name);
        Assert.Equal(ObjectNames.Player, camera.player.Name);
        Assert.NotNull(camera.doorTrigger.GetComponent<hagvorClosePrisondoor>());
        // The planks are not sorted: each numbered field must hold its own plank.
        Assert.Equal(new[] { "PlankaVind", "PlankaVind2", "PlankaVind3" }, new[] { camera.planka1, camera.planka2, camera.planka3 }.Select(p => p.Name));
        Assert.NotNull(camera.alarm.GetComponent<camLampBlink>());
        Assert.Equal("BurDoorVind", camera.galler.Name);
        // The check below would pass on an empty list, so this one is needed.
        Assert.NotEmpty(camera.gallerColliders);
        // Each collider must sit on the barred door's own object, not on a child or a copy.
        Assert.All(camera.gallerColliders, c => Assert.Same(camera.galler, c.GameObject));
        Assert.Equal("PrisonDoor", camera.prisonDoor.Name);
        Assert.NotNull(camera.prisonDoor.GetComponent<prisonDoorOpenClose>());
    }
}
