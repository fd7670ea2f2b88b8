/*
 * Checks when an enemy's seePlayer flag goes up, holds and drops, by running the hunt arena a few
 * frames at a time. Arena builds a hunt at one difficulty, and SeenAt clears the flag, places the
 * player and steps one frame. The flag is state that outlives a frame: out of range or in a crawl
 * hole it keeps its old value, so a test has to set it before stepping to learn anything from it.
 */
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Enemies;

public class EyeTests
{
    private static HuntArena Arena(int difficulty) =>
        new(HouseRun.With((SettingKeys.DiffData, difficulty)));

    /// <summary>Puts the player in her clear view at a distance and says whether her eye sees him a frame later.</summary>
    private static bool SeenAt(HuntArena arena, float metres)
    {
        // A flag left true by an earlier frame would pass for sight at distances where the eye
        // doesn't touch it.
        arena.Her.seePlayer = false;
        arena.PlacePlayerAhead(metres);
        arena.Step();
        return arena.Her.seePlayer;
    }

    /// <summary>
    /// The ranges are squared, so each pair of rows brackets a root: 25 m gives 625, under 700 and
    /// seen, while 27 m gives 729 and is not.
    /// </summary>
    [Theory]
    // normal: 700 standing, 500 crouching or hiding, 300 both (squared metres)
    [InlineData(Difficulty.Normal, false, false, 25f, true)]
    [InlineData(Difficulty.Normal, false, false, 27f, false)]
    [InlineData(Difficulty.Normal, true, false, 22f, true)]
    [InlineData(Difficulty.Normal, true, false, 23f, false)]
    [InlineData(Difficulty.Normal, true, true, 17f, true)]
    [InlineData(Difficulty.Normal, true, true, 18f, false)]
    // hard and extreme: 800, 600, 400
    [InlineData(Difficulty.Hard, false, false, 28f, true)]
    [InlineData(Difficulty.Extreme, true, true, 19f, true)]
    [InlineData(Difficulty.Extreme, true, true, 21f, false)]
    [InlineData(Difficulty.Extreme, false, true, 24f, true)]
    [InlineData(Difficulty.Extreme, false, true, 25f, false)]
    // easy and the stored 5 take the short ranges (in practice both old people are hidden, eyes and all): 200, 150, 100
    [InlineData(Difficulty.Easy, false, false, 15f, false)]
    [InlineData(Difficulty.Easy, false, false, 14f, true)]
    [InlineData(Difficulty.Easy, true, false, 12f, true)]
    [InlineData(Difficulty.Easy, true, false, 12.5f, false)]
    [InlineData(5, false, false, 15f, false)]
    [InlineData(5, true, true, 9.5f, true)]
    public void SightRangeFollowsTheDifficultyCrouchingAndHiding(int difficulty, bool crouching, bool hiding, float metres, bool seen)
    {
        var arena = Arena(difficulty);
        arena.Crouch.PlayerHukarSig = crouching;
        arena.Her.playerHiding = hiding;
        Assert.Equal(seen, SeenAt(arena, metres));
    }

    [Fact]
    public void ASeenPlayerStaysSeenOutOfRangeUntilTheLineIsBlockedOrHeLeavesTheView()
    {
        var arena = Arena(Difficulty.Normal);
        Assert.True(SeenAt(arena, 10f));

        // beyond the range the eye leaves the flag alone, either way
        arena.PlacePlayerAhead(35f);
        arena.Step(3);
        Assert.True(arena.Her.seePlayer);
        // The flag is tried both ways, since holding true alone could also mean that she still
        // sees him at 35 m.
        arena.Her.seePlayer = false;
        arena.Step(3);
        Assert.False(arena.Her.seePlayer);

        Assert.True(SeenAt(arena, 10f));
        var wall = arena.WallBetween(arena.Her.hagvorEye.Position, arena.Player.Transform.Position);
        arena.Step();
        Assert.False(arena.Her.seePlayer);
        arena.World.Destroy(wall);
        arena.Step();

        Assert.True(SeenAt(arena, 10f));
        // A negative distance puts him behind her, well within range, so only the angle can drop
        // the flag.
        arena.PlacePlayerAhead(-6f);
        arena.Step();
        Assert.False(arena.Her.seePlayer);
    }

    [Fact]
    public void APlayerInACrawlHoleKeepsWhateverSheThoughtBefore()
    {
        var arena = Arena(Difficulty.Normal);
        // Eight metres is well inside the normal range, so it is the hole that keeps the flag from
        // rising.
        arena.Her.playerInHole = true;
        Assert.False(SeenAt(arena, 8f));
        arena.Her.seePlayer = true;
        arena.Step(3);
        Assert.True(arena.Her.seePlayer);
    }

    [Fact]
    public void ThePlayerRightBesideTheOldManCountsAsSeenWithoutHisEye()
    {
        var arena = Arena(Difficulty.Normal);
        var him = arena.Him;
        // With his eye off, the flag can only come from some other check, which the 0.7 m sideways
        // offset is close enough to meet.
        him.GetComponentInChildren<EnemyEyeBrumlek>()!.Enabled = false;
        arena.Player.Transform.Position = him.Transform.Position + new Vector3(0.7f, 1f, 0f);
        arena.Step(4);
        Assert.True(him.seePlayer);
    }
}
