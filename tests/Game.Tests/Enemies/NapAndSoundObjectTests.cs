using FiveDays.Engine.Core;
using FiveDays.Game.Enemies;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>His alarm clock by the sofa, and the sound objects that sound each time they are switched on.</summary>
public class NapAndSoundObjectTests
{
    [Theory]
    // the nap's length, whether the clock rings: it rings while the countdown is between 7 and 8 s
    [InlineData(6.5f, false)]
    [InlineData(7.5f, true)]
    [InlineData(12f, true)]
    public void TheAlarmClockRingsSevenToEightSecondsBeforeHeWakesSoAShortNapNeverRingsIt(float nap, bool rings)
    {
        var arena = new HuntArena();
        var him = arena.Him;
        var clock = arena.World.CreateObject(HouseChores.KlockSignal);
        clock.SetActive(false);
        him.KlockSignal = clock;
        // his nap's length is the scene's, taken when his brain starts
        him.Sleepingtime = nap;
        him.timer = 20f;
        him.Enabled = true;
        arena.World.RunFor(0.5f);
        arena.PlacePlayer(new Vector3(-28f, 0f, 28f));
        ChoreHouse.SendTo(him, 9f);
        arena.RunUntil(() => him.brumlekSleeping, 30f);
        Assert.True(him.brumlekSleeping);

        var rang = -1f;
        var slept = arena.RunUntil(() =>
        {
            if (rang < 0f && clock.ActiveSelf)
                rang = him.Sleepingtimer;
            return !him.brumlekSleeping;
        }, nap + 2f);
        Assert.InRange(slept, nap - 0.05f, nap + 0.05f);
        Assert.Equal(rings, rang >= 0f);
        if (rings)
            Assert.InRange(rang, 7f, 8f);
    }

    [Fact]
    public void TheAlarmClockRingsAtEveryNapAndTheRadioPlaysAtEveryDance()
    {
        var h = new ChoreHouse(her: false);
        var him = h.Him;
        var clock = h.Any(HouseChores.KlockSignal);
        var radio = h.Any(HouseUseRay.RadioSound);
        // from his first waking on he naps a quarter of a minute
        him.Sleepingtime = 15f;
        for (var nap = 1; nap <= 2; nap++)
        {
            ChoreHouse.SendTo(him, 9f);
            h.RunUntil(() => him.brumlekSleeping, 90f);
            Assert.True(him.brumlekSleeping);
            h.RunUntil(() => !him.brumlekSleeping, 60f);
            Assert.Equal(nap, h.Sounds.CountOf("alarmClock"));
            h.RunUntil(() => !clock.ActiveSelf, 5f);
            Assert.False(clock.ActiveSelf, "the clock has rung out and switched itself off");
        }
        for (var dance = 1; dance <= 2; dance++)
        {
            ChoreHouse.SendTo(him, 3f);
            h.RunUntil(() => him.BrumlekDancing, 90f);
            Assert.True(him.BrumlekDancing);
            Assert.Equal(dance, h.Sounds.CountOf("radioTune"));
            h.RunUntil(() => !radio.ActiveSelf, 15f);
            Assert.False(radio.ActiveSelf, "the tune has played out and the radio switched itself off");
        }
    }
}
