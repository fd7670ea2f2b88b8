/*
 * Checks the services a world offers: opening web links, local advertising, quitting and the
 * calendar. The tests act on the shared world field and judge the outcome by return values and by
 * the counts in the world's log. Two small doubles stand at the edges: RecordingOpener lists the
 * addresses that reach it or throws on demand, and FailingStore throws when it is flushed.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Services;

namespace FiveDays.Engine.Tests.Services;

public class ServicesTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the log's counts start at
    /// zero every time.
    /// </summary>
    private readonly World world = new(seed: 1);

    private sealed class RecordingOpener : IWebOpener
    {
        public List<Uri> Opened { get; } = new();
        public Exception? Fails { get; set; }

        public void Open(Uri address)
        {
            // Throwing comes before recording, so a failed opening leaves no address in the list.
            if (Fails != null)
                throw Fails;
            Opened.Add(address);
        }
    }

    [Theory]
    [InlineData("https://example.com/more-games", true)]
    [InlineData("http://example.com/radio?x=1&y=2", true)]
    [InlineData("  https://example.com/  ", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("example.com", false)]
    [InlineData("/privacy", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("https://", false)]
    [InlineData("mailto:someone@example.com", false)]
    public void OnlyAbsoluteWebAddressesReachTheOpener(string? address, bool opened)
    {
        var opener = new RecordingOpener();
        world.Web.Opener = opener;

        Assert.Equal(opened, world.Web.Open(address));

        // A refused address never reaches the opener and costs exactly one warning; an accepted
        // one costs none.
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
        Assert.Equal(opened ? 0 : 1, world.Log.WarningCount);
        if (opened)
            Assert.Contains(opener.Opened[0].Scheme, new[] { "http", "https" });
    }

    [Fact]
    public void WithoutAnOpenerOrWhenItFailsTheLinkGivesAWarning()
    {
        Assert.False(world.Web.Open("https://example.com/"));
        Assert.Equal(1, world.Log.WarningCount);

        // Process.Start throws this type when it cannot start a program, so Open has to turn it
        // into a warning and a false.
        world.Web.Opener = new RecordingOpener { Fails = new System.ComponentModel.Win32Exception("no browser") };
        Assert.False(world.Web.Open("https://example.com/"));
        Assert.Equal(2, world.Log.WarningCount);
    }

    [Fact]
    public void TheAdvertisingKeyIsNeverLogged()
    {
        var lines = new List<string>();
        // The sink gets lines as they are written and History holds the kept ones, so the key is
        // looked for in both.
        world.Log.Sink = (_, text) => lines.Add(text);
        const string key = "8a3f09c1";

        world.Ads.Initialize(key);
        world.Ads.SetConsent(true);
        world.Ads.LoadInterstitial();
        world.Ads.OnPause(true);

        Assert.True(world.Ads.Initialized);
        // Without this check the searches below would also pass on a log that stayed empty.
        Assert.NotEmpty(lines);
        Assert.DoesNotContain(lines, l => l.Contains(key));
        Assert.DoesNotContain(world.Log.History, l => l.Text.Contains(key));
        Assert.DoesNotContain(key, world.Ads.AdvertisingId);
    }

    [Fact]
    public void AnInterstitialIsReadyAShortWhileAfterALoadAlsoWhileTheGameIsPaused()
    {
        // Shown is read from the local service itself, hence the cast.
        var ads = (LocalAdsService)world.Ads;
        world.Ads.Initialize("8a3f09c1");
        // Game time stands still from here on, so the ready delay has to count unscaled time.
        world.Time.TimeScale = 0f;
        world.Ads.LoadInterstitial();
        Assert.False(world.Ads.IsInterstitialReady);
        // Showing before the advert is ready does nothing and does not throw.
        world.Ads.ShowInterstitial();
        Assert.Equal(0, ads.Shown);

        world.RunFor(LocalAdsService.ReadyDelaySeconds + 0.1f);
        Assert.True(world.Ads.IsInterstitialReady);
        world.Ads.ShowInterstitial();
        Assert.Equal(1, ads.Shown);
        // Showing uses the advert up; the next one needs another load.
        Assert.False(world.Ads.IsInterstitialReady);
    }

    [Fact]
    public void QuittingStillHappensWhenTheSettingsCannotBeSaved()
    {
        var w = new World(new FailingStore());
        var told = false;
        w.App.Quitting += () => told = true;
        // The store throws on Flush; Quit must log that as one error and still raise Quitting.
        w.Quit();
        Assert.True(told);
        Assert.Equal(1, w.Log.ErrorCount);
    }

    private sealed class FailingStore : FiveDays.Engine.Storage.ISettingsStore
    {
        public int GetInt(string key, int defaultValue = 0) => defaultValue;
        public void SetInt(string key, int value) { }
        public bool HasKey(string key) => false;
        public void DeleteKey(string key) { }
        public void Flush() => throw new IOException("disk gone");
    }

    [Fact]
    public void The_calendar_reads_today_until_a_date_is_fixed_and_again_after()
    {
        // Today is checked against the clock before and after the reading, so a run across
        // midnight still passes.
        var before = DateOnly.FromDateTime(DateTime.Now);
        var today = world.Calendar.Today;
        Assert.InRange(today, before, DateOnly.FromDateTime(DateTime.Now));
        world.Calendar.Set(new DateOnly(2024, 12, 24));
        Assert.Equal(new DateOnly(2024, 12, 24), world.Calendar.Today);
        // A fixed date belongs to its own world; another world still reads the real day.
        Assert.Equal(today, new World(seed: 2).Calendar.Today);
        world.Calendar.Set(null);
        Assert.InRange(world.Calendar.Today, before, DateOnly.FromDateTime(DateTime.Now));
    }
}
