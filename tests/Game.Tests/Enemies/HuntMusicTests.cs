/*
 * Checks when the hunt track plays and how fast its volume moves. Two tests run the old man's real
 * chase in a HuntArena through HeSeesThePlayer, and so cover how the hunt sets the fader's flags.
 * The others use Track, a bare world with only the source and its fader, and set those flags by
 * hand to measure the rates. Volume has to be read after game time has run, because the fade
 * advances with the world's steps.
 */
using FiveDays.Engine.Audio;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Enemies;

public class HuntMusicTests
{
    /// <summary>
    /// Switches his brain on, gives it two frames, then sets the player 14 m straight ahead at eye
    /// height. RunUntil also returns on a timeout, so the assert after it proves that the chase
    /// began.
    /// </summary>
    private static (HuntArena Arena, AudioSource Source, fadeUpDownHagvorHunt Fader) HeSeesThePlayer(int nightmare)
    {
        var arena = new HuntArena(HouseRun.With((SettingKeys.NightMareOnOff, nightmare)));
        var him = arena.Him;
        var music = arena.World.Find(HouseEnemies.HuntMusic)!;
        him.timer = 20f;
        him.Enabled = true;
        arena.Step(2);
        var eye = him.brumlekEye;
        var ahead = eye.Position + HuntArena.Flat(eye.Forward) * 14f;
        arena.Player.Transform.Position = new Vector3(ahead.X, eye.Position.Y, ahead.Z);
        arena.RunUntil(() => him.huntPlayer, 1f);
        Assert.True(him.huntPlayer);
        return (arena, music.Required<AudioSource>(), music.Required<fadeUpDownHagvorHunt>());
    }

    [Fact]
    public void InNightmareModeHisChaseRaisesTheHuntTrackAndHisBlowCutsItFast()
    {
        var (arena, source, fader) = HeSeesThePlayer(1);
        Assert.True(fader.brumlekHunting);
        arena.World.RunFor(1f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Volume, 0.15f, 0.25f);

        arena.RunUntil(() => arena.Him.playerGetCaught, 10f);
        Assert.True(arena.Him.playerGetCaught);
        Assert.True(fader.hagvorSmackPlayer);
        // A fall of 1.05 a second empties even a full 0.7 in about 0.67 s. The wait allows 3 s, so
        // a slow fade shows up as a failed limit.
        var silent = arena.RunUntil(() => !source.IsPlaying, 3f);
        Assert.True(silent < 1f, $"gone in {silent} s");
        Assert.False(fader.playerCaught);
    }

    [Fact]
    public void OutsideNightmareModeTheChaseLeavesTheTrackSilent()
    {
        var (arena, source, fader) = HeSeesThePlayer(0);
        Assert.False(fader.brumlekHunting);
        arena.World.RunFor(1f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The clip lasts 1 s, so it must loop for IsPlaying to hold through longer runs. The single
    /// step lets the new components start before a test sets flags.
    /// </summary>
    private static (FiveDays.Engine.Core.World World, AudioSource Source, fadeUpDownHagvorHunt Fader) Track()
    {
        var world = new FiveDays.Engine.Core.World(seed: 1);
        var go = world.CreateObject("HuntTrack");
        var source = go.AddComponent<AudioSource>();
        source.Clip = Synth.Sine(110f, 1f, name: "hunt");
        source.Loop = true;
        source.Volume = 0f;
        var fader = go.AddComponent<fadeUpDownHagvorHunt>();
        world.Step(1f / 60f);
        return (world, source, fader);
    }

    [Fact]
    public void TheTrackRisesOnlyOnceTheFadeIsStartedAndFallsAtTwelveHundredthsASecondWhenTheHuntEnds()
    {
        var (world, source, fader) = Track();
        fader.hagvorHunting = true;
        world.RunFor(1f);
        Assert.Equal(0f, source.Volume);
        Assert.False(source.IsPlaying, "a hunt without the fade started stays silent");

        fader.startFade = true;
        // The rise is about 0.2 a second, so 0.7 is reached after some 3.5 s and the rest of the 4
        // s shows that it stops there.
        world.RunFor(4f);
        Assert.Equal(0.7f, source.Volume, 3);
        Assert.True(source.IsPlaying);

        fader.hagvorHunting = false;
        world.RunFor(2f);
        // Two seconds at 0.12 take off 0.24, leaving about 0.46; the remainder needs under 3.9 s,
        // so the next 4 s end in silence.
        Assert.InRange(source.Volume, 0.7f - 0.25f, 0.7f - 0.23f);
        world.RunFor(4f);
        Assert.Equal(0f, source.Volume);
        Assert.False(source.IsPlaying);
        Assert.False(fader.startFade, "silence ends the fade; the next hunt must start it again");
    }

    [Theory]
    // a capture fades the track down: fast after the old man's blow, slowly otherwise
    [InlineData(true, 1.05f)]
    [InlineData(false, 0.05f)]
    public void ACaptureFadesTheTrackDownFastAfterHisBlowAndSlowlyOtherwise(bool smack, float rate)
    {
        var (world, source, fader) = Track();
        fader.brumlekHunting = true;
        fader.startFade = true;
        world.RunFor(4f);
        Assert.Equal(0.7f, source.Volume, 3);
        // The hunting flag stays set, so the capture has to win over the rise. After 0.5 s the
        // volume is near 0.175 with the blow (0.7 - 0.525) and near 0.675 without it (0.7 -
        // 0.025).
        fader.playerCaught = true;
        fader.hagvorSmackPlayer = smack;
        world.RunFor(0.5f);
        Assert.InRange(source.Volume, 0.7f - rate * 0.5f - 0.02f, 0.7f - rate * 0.5f + 0.02f);
    }
}
