/*
 * Starts the house on a prepared settings store, then checks which layout is switched on and what
 * counter the start wrote back under SettingKeys.RandomNR. A stored 0 to 4 gives the layout one
 * higher and moves the counter on, with 4 wrapping to 0; a value outside that range gives a draw
 * and leaves 0. Starts that share one store therefore follow each other through the rotation.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;

namespace FiveDays.Game.Tests.Flow;

/// <summary>Which of the five layouts a house start lays out, from the stored counter or by a draw.</summary>
public class HouseLayoutDrawTests
{
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(2, 3, 3)]
    [InlineData(3, 4, 4)]
    [InlineData(4, 5, 0)]
    public void TheStoredCounterPicksTheLayoutAndStoresTheNext(int stored, int layout, int next)
    {
        var run = HouseStartTests.Started(HouseRun.With((SettingKeys.RandomNR, stored)));
        Assert.Equal(new[] { layout }, HouseStartTests.LayoutsOn(run));
        Assert.Equal(next, run.Settings.GetInt(SettingKeys.RandomNR));
        Assert.Equal(1f, run.Day.daysCounter);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(5)]
    public void ACounterOutsideTheRotationDrawsALayoutAndStartsTheRotationOver(int stored)
    {
        var seen = new HashSet<int>();
        // Each seed gets a new store, since a start overwrites the odd counter with 0 and the next
        // start on it would simply get layout 1.
        for (var seed = 1; seed <= 12; seed++)
        {
            var run = HouseStartTests.Started(HouseRun.With((SettingKeys.RandomNR, stored)), seed);
            var on = Assert.Single(HouseStartTests.LayoutsOn(run));
            Assert.Equal(on, (int)run.Day.RandomPlaceObjects);
            Assert.Equal(0, run.Settings.GetInt(SettingKeys.RandomNR));
            seen.Add(on);
        }
        Assert.True(seen.Count > 1, "the draw always gave the same layout");
        Assert.All(seen, l => Assert.InRange(l, 1, 5));
    }

    [Fact]
    public void GamesInARowWalkThroughTheFiveLayoutsFromAFreshInstall()
    {
        var settings = new MemorySettingsStore();
        var played = new List<int>();
        // Six games for five layouts, so the sixth shows the wrap back to 1; the empty store acts
        // like a stored 0.
        for (var game = 0; game < 6; game++)
            played.Add(Assert.Single(HouseStartTests.LayoutsOn(HouseStartTests.Started(settings))));
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 1 }, played);
    }
}
