using FiveDays.Engine.Core;
using FiveDays.Game.Enemies;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>What a player sees the old people do at their chore waypoints, and when one of them has caught him.</summary>
public class BrainChoreTests
{
    /// <summary>Sends a brain to a waypoint number and runs until it has arrived there.</summary>
    private static void SendTo(HuntArena arena, EnemyAI brain, float number)
    {
        // let loose as in the morning, so no waypoint wait is running when it is sent on
        brain.timer = 20f;
        brain.Enabled = true;
        arena.World.RunFor(0.5f);
        // out of sight in a far corner, so nothing but the chore decides what it does
        arena.PlacePlayer(new Vector3(-28f, 0f, 28f));
        brain.number = number;
        brain.newNav();
    }

    [Theory]
    // waypoint number, the chore's flag: she washes up at the sink and plays at the piano for half a minute each
    [InlineData(1f, true)]
    [InlineData(13f, false)]
    public void SheWashesUpOrPlaysThePianoForThirtySecondsThenMovesOn(float number, bool dishes)
    {
        var arena = new HuntArena();
        var her = arena.Her;
        SendTo(arena, her, number);
        bool AtIt() => dishes ? her.hagvorDiskar : her.hagvorPlayPiano;
        arena.RunUntil(AtIt, 30f);
        Assert.True(AtIt());
        Assert.Equal(EnemyState.Chore, her.State);
        var busy = arena.RunUntil(() => !AtIt(), 40f);
        Assert.InRange(busy, 29.9f, 30.1f);
        Assert.NotSame(her.Waypoint(number), her.target);
    }

    [Fact]
    public void HeNapsOnTheSofaHisClockRingsSevenSecondsBeforeHeWakesAndHeGetsUp()
    {
        var arena = new HuntArena();
        var him = arena.Him;
        var clock = arena.World.CreateObject("KlockSignal");
        clock.SetActive(false);
        him.KlockSignal = clock;
        him.Sleepingtime = 20f;
        SendTo(arena, him, 9f);
        arena.RunUntil(() => him.brumlekSleeping, 30f);
        Assert.True(him.brumlekSleeping);

        var rang = arena.RunUntil(() => clock.ActiveSelf, 25f);
        var woke = rang + arena.RunUntil(() => !him.brumlekSleeping, 25f);
        Assert.InRange(rang, 11.9f, 13.05f);
        Assert.InRange(woke, 19.9f, 20.1f);
        Assert.InRange(him.number, 1f, 8f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhenTheOtherHasCaughtThePlayerTheOneStillWalkingStandsStill(bool her)
    {
        var arena = new HuntArena();
        EnemyAI brain = her ? arena.Her : arena.Him;
        brain.timer = 20f;
        brain.Enabled = true;
        arena.RunUntil(() => brain.agent.Velocity != Vector3.Zero, 2f);
        Assert.NotEqual(Vector3.Zero, brain.agent.Velocity);
        // what the other's full capture sets on it
        brain.playerGetCaught = true;
        if (brain is EnemyAIHagvor she)
        {
            she.hagvorIsFollow = true;
            she.huntPlayer = true;
            she.brumlekGetPlayer = true;
        }
        else
            ((EnemyAIBrumlek)brain).hagvorGetPlayer = true;
        arena.World.RunFor(1f);
        Assert.Equal(0f, brain.agent.Speed);
        Assert.Equal(EnemyState.Caught, brain.State);
        if (brain is EnemyAIHagvor still)
            Assert.False(still.hagvorIsFollow || still.huntPlayer, "she gives up her own chase");
    }
}
