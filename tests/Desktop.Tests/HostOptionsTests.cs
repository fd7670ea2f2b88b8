/*
 * Checks how HostOptions.Parse turns the command line into options. It gives either an options
 * object with a null error, or null with a reason, and the tests hold it to both sides. One test
 * also passes the result on to GameSession.CheckScene, because a run of trips decides its own
 * first scene.
 */
namespace FiveDays.Desktop.Tests;

public class HostOptionsTests
{
    [Fact]
    public void NoArgumentsAsksForNothingSpecial()
    {
        var o = HostOptions.Parse(Array.Empty<string>(), out var error);
        Assert.Null(error);
        // The two are separate instances, so this holds only while HostOptions compares by value.
        Assert.Equal(new HostOptions(), o);
    }

    /// <summary>
    /// Some values sit at the edge of what is accepted: the extensions .PNG and .WAV in capitals, a
    /// seed that begins with a dash, and a path with a space.
    /// </summary>
    [Fact]
    public void EveryOptionIsRead()
    {
        var o = HostOptions.Parse(new[]
        {
            "--scene", "Menu", "--frames", "120", "--screenshot", "out/shot.PNG", "--seed", "-7", "--settings", "my settings.json", "--bench",
            "--view-check", "views", "--record", "run.WAV", "--date", "2025-12-24", "--debug-draw",
        }, out var error);
        Assert.Null(error);
        Assert.Equal("Menu", o!.Scene);
        Assert.Equal(120, o.Frames);
        Assert.Equal("out/shot.PNG", o.ScreenshotPath);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("my settings.json", o.SettingsPath);
        Assert.True(o.Bench);
        Assert.Equal("views", o.ViewCheck);
        Assert.Equal("run.WAV", o.RecordPath);
        Assert.Equal(new DateOnly(2025, 12, 24), o.Date);
        Assert.True(o.DebugDraw);
        Assert.False(o.Headless);
    }

    [Fact]
    public void TripsAreReadAndBeginInTheHouse()
    {
        var o = HostOptions.Parse(new[] { "--trips", "30", "--headless" }, out var error);
        Assert.Null(error);
        Assert.Equal(30, o!.Trips);
        var world = new FiveDays.Engine.Core.World();
        FiveDays.Game.Scenes.SceneCatalog.Register(world);
        // No scene was named, so the house comes from the trips option alone.
        Assert.Equal(FiveDays.Game.Scenes.SceneCatalog.House, GameSession.CheckScene(world, o, out _));
    }

    /// <summary>
    /// The cases fall into three kinds. Some values are missing, as in "--scene --frames 3", where
    /// the next option must not be taken for the scene's name. Some are malformed or out of range:
    /// 99999999999 does not fit an int, and February has no 30th. Others are valid alone but
    /// refused together, such as trips with a bench.
    /// </summary>
    [Theory]
    [InlineData("--fast")]
    [InlineData("Menu")]
    [InlineData("--scene")]
    [InlineData("--scene", "--frames", "3")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--seed", "1.5")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--screenshot", "shot")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--settings", "")]
    [InlineData("--view-check")]
    [InlineData("--record", "run.mp3")]
    [InlineData("--record")]
    [InlineData("--headless", "--view-check", "views")]
    [InlineData("--headless", "--debug-draw")]
    [InlineData("--date", "24.12.2025")]
    [InlineData("--date", "2025-02-30")]
    [InlineData("--trips", "0")]
    [InlineData("--trips", "--headless")]
    [InlineData("--trips", "3", "--bench")]
    public void MistakesAreRefusedWithAReason(params string[] args)
    {
        Assert.Null(HostOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
