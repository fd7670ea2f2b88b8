namespace FiveDays.Desktop.Tests;

public class HostOptionsTests
{
    [Fact]
    public void NoArgumentsAsksForNothingSpecial()
    {
        var o = HostOptions.Parse(Array.Empty<string>(), out var error);
        Assert.Null(error);
        Assert.Null(o.Scene);
        Assert.Null(o.Frames);
        Assert.False(o.Headless);
    }
}
