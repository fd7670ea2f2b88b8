/*
 * Starts the house with chosen settings and checks which optional objects are on beside the layout
 * itself. The first test goes through the five layouts for each settings row and looks at the
 * second key and the extreme extra of all five, so an extra that turns up in the wrong layout
 * fails too. The second checks the creaking floors and the message, which depend on the
 * difficulty.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;

namespace FiveDays.Game.Tests.Flow;

/// <summary>What a house start adds to its layout for the difficulty, the enemy mode and the extra locks.</summary>
public class HouseLayoutExtrasTests
{
    /// <summary>
    /// In these rows the second key comes with OnlyHagvor or with Practice, and the extreme extra
    /// with Hard, Extreme or the two-locks setting at 1. Neither rule shuts out the other: Hard
    /// with OnlyHagvor has both.
    /// </summary>
    [Theory]
    // difficulty, enemy mode, two locks → second key, extreme extra
    [InlineData(Difficulty.Normal, EnemyMode.Both, 0, false, false)]
    [InlineData(Difficulty.Normal, EnemyMode.OnlyHagvor, 0, true, false)]
    [InlineData(Difficulty.Easy, EnemyMode.OnlyBrumlek, 0, false, false)]
    [InlineData(Difficulty.Practice, EnemyMode.Both, 0, true, false)]
    [InlineData(Difficulty.Practice, EnemyMode.OnlyBrumlek, 0, true, false)]
    [InlineData(Difficulty.Extreme, EnemyMode.Both, 0, false, true)]
    [InlineData(Difficulty.Normal, EnemyMode.Both, 1, false, true)]
    [InlineData(Difficulty.Hard, EnemyMode.OnlyHagvor, 1, true, true)]
    [InlineData(Difficulty.Hard, EnemyMode.Both, 0, false, true)]
    [InlineData(Difficulty.Easy, EnemyMode.Both, 1, false, true)]
    public void TheLayoutsExtrasFollowEnemyModeDifficultyAndTheExtraLocks(int diff, int mode, int twoLocks, bool secKey, bool extreme)
    {
        for (var layout = 1; layout <= 5; layout++)
        {
            // The stored counter is one below the layout it gives, so layout 3 needs a stored 2.
            var run = HouseStartTests.Started(HouseRun.With((SettingKeys.RandomNR, layout - 1), (SettingKeys.DiffData, diff),
                (SettingKeys.EnemyMode, mode), (SettingKeys.TwoLocksOnOff, twoLocks)));
            var t = typeof(FiveDays.Game.Flow.startNewDay);
            for (var k = 1; k <= 5; k++)
            {
                // The fields are reached by name, so renaming one in startNewDay still compiles
                // and fails only here.
                var sec = (GameObject)t.GetField($"OP{k}_SecKey")!.GetValue(run.Day)!;
                var ext = (GameObject)t.GetField($"OP{k}_Extreme")!.GetValue(run.Day)!;
                // For layout 3 with a second key expected, OP3_SecKey must be on and the other
                // four off.
                Assert.Equal(k == layout && secKey, run.IsOn(sec));
                Assert.Equal(k == layout && extreme, run.IsOn(ext));
            }
        }
    }

    /// <summary>
    /// The values 5 and -3 match no difficulty and must leave all three objects off, as Easy does.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Normal, true, false, false)]
    [InlineData(Difficulty.Easy, false, false, false)]
    [InlineData(Difficulty.Hard, true, false, false)]
    [InlineData(Difficulty.Extreme, false, true, false)]
    [InlineData(Difficulty.Practice, true, false, true)]
    [InlineData(5, false, false, false)]
    [InlineData(-3, false, false, false)]
    public void TheDifficultysDecorIsSwitchedOn(int diff, bool creaking, bool creakingExtreme, bool message)
    {
        var run = HouseStartTests.Started(HouseRun.With((SettingKeys.DiffData, diff)));
        Assert.Equal(creaking, run.IsOn(run.Day.KnarrandeGolv));
        Assert.Equal(creakingExtreme, run.IsOn(run.Day.KnarrandeGolvExtreme));
        Assert.Equal(message, run.IsOn(run.Day.HagvorMessage));
    }
}
