using FiveDays.Engine.Audio;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Enemies;

public class HuntMusicTests
{
    private static (HuntArena Arena, AudioSource Source, fadeUpDownHagvorHunt Fader) HeSeesThePlayer(int nightmare)
    {
        var arena = new HuntArena(HouseRun.With((SettingKeys.NightMareOnOff, nightmare)));
        var him = arena.Him;
        var music = arena.World.Find(HouseEnemies.HuntMusic);
        him.timer = 20f;
        him.Enabled = true;
        arena.Step(2);
        var eye = him.brumlekEye;
        var ahead = eye.Position + HuntArena.Flat(eye.Forward) * 14f;
        arena.Player.Transform.Position = new Vector3(ahead.X, eye.Position.Y, ahead.Z);
        arena.RunUntil(() => him.huntPlayer, 1f);
        Assert.True(him.huntPlayer);
        return (arena, music.GetComponent<AudioSource>(), music.GetComponent<fadeUpDownHagvorHunt>());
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
}
