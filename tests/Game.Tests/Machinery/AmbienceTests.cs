/*
 * Checks how a sound zone's volume follows its fadeUp and fadeDown flags. Zone builds a world with
 * one looping source and its zone and steps it once; a test then raises a flag, runs time on and
 * reads the volume, and the flag that the zone has lowered itself.
 */
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Game.Machinery;

namespace FiveDays.Game.Tests.Machinery;

public class AmbienceTests
{
    private static (World World, backgroundSound Zone, AudioSource Source) Zone(float volume)
    {
        var world = new World();
        var go = world.CreateObject("Zone");
        var source = go.AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = volume;
        var zone = go.AddComponent<backgroundSound>();
        world.Step(1f / 60f);
        return (world, zone, source);
    }

    [Fact]
    public void AZoneFadesUpToFourTenthsAndDownToSilenceAtThreeTenthsASecond()
    {
        // From 0, one second gives 0.3 and two would give 0.6, so the exact 0.4 shows the ceiling.
        // Downwards, 0.4 falls to 0.1 and then stops at 0 instead of -0.05.
        var (world, zone, source) = Zone(0f);
        zone.fadeUp = true;
        world.RunFor(1f);
        Assert.InRange(source.Volume, 0.28f, 0.32f);
        world.RunFor(1f);
        Assert.Equal(0.4f, source.Volume);
        Assert.False(zone.fadeUp);

        zone.fadeDown = true;
        world.RunFor(1f);
        Assert.InRange(source.Volume, 0.08f, 0.12f);
        world.RunFor(0.5f);
        Assert.Equal(0f, source.Volume);
        Assert.False(zone.fadeDown);
    }

    [Fact]
    public void AskedBothWaysAZoneHoldsForAFrameThenFadesUp()
    {
        var (world, zone, source) = Zone(0.2f);
        zone.fadeUp = true;
        zone.fadeDown = true;
        world.Step(1f / 60f);
        Assert.Equal(0.2f, source.Volume, 4);
        Assert.False(zone.fadeDown);
        // Half a second at 0.3 a second adds 0.15, so 0.2 becomes about 0.35.
        world.RunFor(0.5f);
        Assert.True(source.Volume > 0.3f);
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.7f)]
    public void AZoneAlreadyLoudSettlesAtFourTenthsNextFrame(float volume)
    {
        var (world, zone, source) = Zone(volume);
        zone.fadeUp = true;
        world.Step(1f / 60f);
        Assert.Equal(0.4f, source.Volume);
        Assert.False(zone.fadeUp);
    }
}
