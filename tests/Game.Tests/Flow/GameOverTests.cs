/*
 * Checks what follows the last day: the game-over scene or the short practice sequence, the
 * clearing of the house, and the return to the menu. The game is over when daysCounter reaches 6,
 * so tests either play five captures or set the counter to 5 and need just one. A stored setting,
 * DiffGOsceneData, picks which of four scenes comes and is moved on as the scene opens. Durations
 * are measured from the moment the counter reaches 6 to the change of scene.
 */
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Flow;

public class GameOverTests
{
    private static AudioSource Night(CaptureTests.Hunt h) => h.World.Named(AmbienceTriggers.NightSound)!.GetComponent<AudioSource>()!;

    [Fact]
    public void FiveCapturesRunFiveDaysThenTheGameOverAndTheMenu()
    {
        var h = new CaptureTests.Hunt();
        // Capture 1 leads to day 2 and capture 4 to day 5. The fifth is handled apart, as it must
        // open the game over and not another morning.
        for (var capture = 1; capture <= 4; capture++)
        {
            h.Quiet();
            h.Manager.hagvorTakePlayer = true;
            h.NextMorning();
            Assert.Equal(capture + 1f, h.Day.daysCounter);
            Assert.True(h.Her.Enabled && h.Him.Enabled, $"day {capture + 1} lets them loose");
        }
        Assert.True(Night(h).IsPlaying, "the night outside goes on from day to day");

        h.Quiet();
        h.Manager.brumlekTakePlayer = true;
        h.RunUntil(() => h.Day.daysCounter == 6f, 9f);
        var dead = h.Controller.GetComponent<playerDead>()!;
        Assert.True(dead.endSceneRunning);
        Assert.True(dead.GameOverScene1.ActiveSelf);
        Assert.False(Night(h).IsPlaying, "the night ends with the house as the game-over scene opens");
        // Nothing was stored beforehand, so the rotation has gone from its first scene to the
        // next.
        Assert.Equal(1, h.Run.Settings.GetInt(SettingKeys.DiffGOsceneData));
        Assert.False(h.Run.IsOn(dead.hagvor));
        Assert.False(h.Run.IsOn(dead.brumlek));

        var ended = h.RunUntil(() => h.World.SceneName == SceneCatalog.Menu, 25f);
        Assert.Equal(SceneCatalog.Menu, h.World.SceneName);
        // Agrees with the 20 s given for the first scene in the rotation test below.
        Assert.InRange(ended, 19.9f, 20.2f);
        Assert.Equal(1f, h.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(0, 1, 1, 20f)]
    [InlineData(1, 2, 2, 27.6f)]
    [InlineData(2, 3, 3, 19.7f)]
    [InlineData(3, 4, 0, 33.5f)]
    public void TheGameOversComeInTurnAcrossGames(int stored, int sequence, int next, float seconds)
    {
        // The stored value counts from 0 and the scenes from 1: stored 2 shows scene 3 and leaves
        // 3, while stored 3 shows scene 4 and wraps round to 0.
        var h = new CaptureTests.Hunt(HouseRun.With((SettingKeys.DiffGOsceneData, stored))).Quiet();
        h.Day.daysCounter = 5f;
        // Left lying under the name an instantiated ragdoll would carry, to see it cleared away.
        var ragdoll = h.World.CreateObject("HagvorRagdoll(Clone)");
        h.Manager.hagvorTakePlayer = true;
        h.RunUntil(() => h.Day.daysCounter == 6f, 9f);
        var dead = h.Controller.GetComponent<playerDead>()!;

        // Already moved on while the scene has only just opened, so the next game gets another
        // scene even if this one is not watched to its end.
        Assert.Equal(next, h.Run.Settings.GetInt(SettingKeys.DiffGOsceneData));
        var scenes = new[] { dead.GameOverScene1, dead.GameOverScene2, dead.GameOverScene3, dead.GameOverScene4 };
        for (var n = 1; n <= 4; n++)
            Assert.Equal(n == sequence, scenes[n - 1].ActiveSelf);
        h.World.Step(1f / 60f);
        Assert.True(ragdoll.IsDestroyed);
        Assert.False(Night(h).IsPlaying, $"game-over scene {sequence} stops the night outside");
        var ended = h.RunUntil(() => h.World.SceneName == SceneCatalog.Menu, seconds + 2f);
        // For the 27.6 s scene this accepts 27.5 to 27.8 s.
        Assert.InRange(ended, seconds - 0.1f, seconds + 0.2f);
    }

    public static TheoryData<string, bool> KnockedOut => new()
    {
        // the knock-out whose copy lies in the house, and whether it has come apart
        { "her dart", false }, { "her shot", false }, { "her spikes", false }, { "her spikes", true }, { "his dart", false }, { "his shot", false },
    };

    /// <summary>Whatever a knock-out left lying, whole or in pieces, is cleared away as the game-over scene opens.</summary>
    [Theory]
    [MemberData(nameof(KnockedOut))]
    public void TheGameOverClearsAwayTheKnockedOutFiguresStillLyingInTheHouse(string knockOut, bool inPieces)
    {
        var h = new CaptureTests.Hunt().Quiet();
        h.Day.daysCounter = 5f;
        h.Manager.hagvorTakePlayer = true;
        // left lying once the end of day has let the old people go, the copy does not hurry away: it is still there
        // when the game over opens
        var restarts = (h.Controller.GetComponent<hagvorRestart>()!, h.Controller.GetComponent<brumlekRestart>()!);
        // Both waits are needed. The flag is still down just after the capture is raised, so
        // waiting only for it to be down would be over at once, before the end of day had begun.
        h.RunUntil(() => restarts.Item1.playerDead, 2f);
        h.RunUntil(() => !restarts.Item1.playerDead && !restarts.Item2.playerDead, 9f);
        // The copy must be laid before the game over opens, or there would be nothing for it to
        // clear.
        Assert.True(h.Day.daysCounter < 6f);
        var template = knockOut switch
        {
            "her dart" => h.Her.hagvorRagdoll,
            "her shot" => h.Her.hagvorForceRagdoll,
            "her spikes" => h.Her.hagvorIronLadyRagdoll,
            "his dart" => h.Him.hagvorRagdoll,
            _ => h.Him.hagvorForceRagdoll,
        };
        // on the hall's boards, tipped over when it is to come apart there
        var copy = h.World.Instantiate(template, new Vector3(0f, 0.3f, -2f), MathUtil.Euler(inPieces ? 80f : 0f, 0f, 0f));
        // Kept as text because the object itself may be replaced by another of the same name, so
        // the later searches go by name.
        var name = copy.Name;
        var breaks = copy.GetComponent<HagvorBreak>();
        // The parts are collected while she is whole, so that each can still be checked once they
        // have separated. A copy without HagvorBreak gives an empty list, and the last check then
        // passes with nothing to examine.
        var pieces = breaks != null ? new[] { breaks.top.GameObject, breaks.head, breaks.leftArm, breaks.RightArm } : [];
        if (inPieces)
            h.RunUntil(() => breaks!.haveBreaked, 2f);
        // A copy that cannot break counts as unbroken, so the same line serves every row.
        Assert.Equal(inPieces, breaks?.haveBreaked ?? false);

        // (the dart's stiff stand-in gives way to her ragdoll meanwhile, by the same name)
        h.RunUntil(() => h.Day.daysCounter == 6f || h.World.Objects.FindAllNamed(name).Count == 0, 9f);
        // Tells a copy removed by the game over from one that vanished earlier by itself, which
        // would make the checks below meaningless.
        Assert.True(h.Day.daysCounter == 6f, "it was gone before the last day ended");
        h.World.Step(1f / 60f);
        Assert.Empty(h.World.Objects.FindAllNamed(name));
        Assert.All(pieces, p => Assert.True(p.IsDestroyed, $"{p.Name} is left lying"));
    }

    [Fact]
    public void PracticeEndsWithTheShortSequenceAndLeavesTheRotationAlone()
    {
        // A stored 2 is neither the starting value nor the end of the rotation, so both a step
        // forward and a reset would show.
        var h = new CaptureTests.Hunt(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice), (SettingKeys.DiffGOsceneData, 2))).Quiet();
        h.Day.daysCounter = 5f;
        h.Manager.hagvorTakePlayer = true;
        h.RunUntil(() => h.Day.daysCounter == 6f, 9f);
        var dead = h.Controller.GetComponent<playerDead>()!;

        Assert.False(dead.endSceneRunning);
        Assert.True(dead.gameOverText.ActiveSelf);
        Assert.All(new[] { dead.GameOverScene1, dead.GameOverScene2, dead.GameOverScene3, dead.GameOverScene4 }, s => Assert.False(s.ActiveSelf));
        Assert.Equal(2, h.Run.Settings.GetInt(SettingKeys.DiffGOsceneData));
        Assert.True(Night(h).IsPlaying, "the short sequence leaves the house's sounds as they are");
        var ended = h.RunUntil(() => h.World.SceneName == SceneCatalog.Menu, 9f);
        // About 7 s, against 19.7 s for the shortest of the four full scenes.
        Assert.InRange(ended, 6.9f, 7.2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheReturnToTheMenuRunsAtNormalSpeedAfterAPause(bool withCover)
    {
        var h = new CaptureTests.Hunt();
        var ads = h.Controller.GetComponent<FetchAds>()!;
        // Stands for a paused game. Both ways to the menu must set the time scale back themselves,
        // and this is checked before the world steps again.
        h.World.Time.TimeScale = 0f;
        if (withCover)
            ads.toMainMenu();
        else
            ads.readyToMainMenu();
        Assert.Equal(1f, h.World.Time.TimeScale);
        // Only the way with the cover is expected to switch her off.
        if (withCover)
            Assert.False(h.Run.IsOn(ads.hagvor));
        // The new scene is looked for after one step, not directly after the call.
        h.World.Step(1f / 60f);
        Assert.Equal(SceneCatalog.Menu, h.World.SceneName);
    }
}
