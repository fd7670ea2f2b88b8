using FiveDays.Desktop.Audio;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Desktop.Tests.Audio;

/// <summary>What --record writes: the sound card's mix, and a house run that can be listened to by numbers.</summary>
public class RecordingTests
{
    private const float Frame = 1f / 60f;

    private static AudioClip Tone(float value, float seconds, int rate = 22050) =>
        new("tone", Enumerable.Repeat(value, (int)(seconds * rate)).ToArray(), rate);

    private static Pcm16 Record(Action<SoundMix> play)
    {
        using var wav = new MemoryStream();
        using (var recorder = new WavRecorder(wav))
            play(new SoundMix(recorder));
        return Pcm16.Read(wav.ToArray());
    }

    [Fact]
    public void VoicesAreMixedWithTheirVolumeAndTheCardsPanLawAndHeldWithinFullScale()
    {
        var pcm = Record(r =>
        {
            var centre = r.Start(Tone(0.5f, 1f), new VoiceParams { Volume = 0.8f, Pitch = 1f });
            r.Advance(0.5f);
            r.Stop(centre);
            r.Start(Tone(0.5f, 1f), new VoiceParams { Volume = 1f, Pan = -1f, Pitch = 1f });
            r.Advance(0.5f);
            // two loud voices at once do not wrap around
            r.Start(Tone(0.9f, 1f), new VoiceParams { Volume = 1f, Pitch = 1f });
            r.Start(Tone(0.9f, 1f), new VoiceParams { Volume = 1f, Pitch = 1f });
            r.Advance(0.25f);
        });
        Assert.Equal(1.25, pcm.Seconds, 3);
        // the middle plays each side at 0.6875 of the voice's volume
        Assert.Equal(0.5 * 0.8 * 0.6875, pcm.Side(0, 0.05, 0.45), 3);
        Assert.Equal(0.5 * 0.8 * 0.6875, pcm.Side(1, 0.05, 0.45), 3);
        // all the way left is the left speaker only
        Assert.Equal(0.5, pcm.Side(0, 0.55, 0.95), 3);
        Assert.Equal(0.0, pcm.Side(1, 0.55, 0.95), 3);
        Assert.Equal(1.0, pcm.Peak(1.05, 1.2), 3);
    }

    [Fact]
    public void PitchPlaysFasterLoopsGoOnAndSilenceIsSilence()
    {
        var pcm = Record(r =>
        {
            // a second of sound at twice the speed is over in half a second
            r.Start(Tone(0.5f, 1f), new VoiceParams { Volume = 1f, Pitch = 2f });
            var loop = r.Start(Tone(0.25f, 0.1f), new VoiceParams { Volume = 1f, Pitch = 1f, Loop = true });
            var quiet = r.Start(Tone(0.9f, 5f), new VoiceParams { Volume = 0f, Pitch = 1f, Loop = true });
            r.Advance(1f);
            r.SetPaused(loop, true);
            r.Advance(0.5f);
            r.SetPaused(loop, false);
            r.Advance(0.25f);
            r.Stop(loop);
            r.Update(quiet, new VoiceParams { Volume = 0f, Pitch = 1f, Loop = true });
            r.Advance(0.25f);
        });
        Assert.Equal((0.5 + 0.25) * 0.6875, pcm.Side(0, 0.1, 0.45), 3);
        Assert.Equal(0.25 * 0.6875, pcm.Side(0, 0.55, 0.95), 3);
        // paused, stopped and silent voices leave true silence, no noise and no offset
        Assert.Equal(0.0, pcm.Peak(1.0, 1.5));
        Assert.Equal(0.25 * 0.6875, pcm.Side(1, 1.5, 1.75), 3);
        Assert.Equal(0.0, pcm.Peak(1.75, 2.0));
    }

    [Fact]
    public void AHouseRunSoundsItsStepsItsHuntMusicAndTheMusicSwitch()
    {
        // nightmare mode, where the old woman's chase has its music; the house music off
        var (pcm, marks) = HouseRun(musicOff: true, chase: true);
        var standing = marks["standing"];
        var walking = marks["walking"];
        var hunted = marks["hunted"];
        // steps: the clicks and hiss of each footfall over the house's low hum
        Assert.True(pcm.Edge(walking, walking + 2) > 2 * pcm.Edge(standing, standing + 2),
            $"steps {pcm.Edge(walking, walking + 2):0.0000} against standing {pcm.Edge(standing, standing + 2):0.0000}");
        // the hunt music rises while she chases him
        Assert.True(pcm.Rms(hunted + 3, hunted + 4) > 1.3 * pcm.Rms(hunted, hunted + 1),
            $"chase {pcm.Rms(hunted, hunted + 1):0.0000} then {pcm.Rms(hunted + 3, hunted + 4):0.0000}");

        // the same morning with the music on plays the music; with it off, the music stays silent
        var (on, _) = HouseRun(musicOff: false, chase: false);
        // (both runs are the same frames of the same house, so what differs between them is the music alone)
        Assert.Equal(0.0, on.RmsOfDifference(pcm, 0.5, 8), 4);
        Assert.True(on.RmsOfDifference(pcm, 12, 18) > 0.01, $"the music adds {on.RmsOfDifference(pcm, 12, 18):0.0000}");
    }

    private static (Pcm16 Pcm, Dictionary<string, double> Marks) HouseRun(bool musicOff, bool chase)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingKeys.MusikOnOff, musicOff ? 1 : 0);
        settings.SetInt(SettingKeys.NightMareOnOff, 1);
        using var wav = new MemoryStream();
        var recorder = new WavRecorder(wav);
        var mix = new SoundMix(recorder);
        var options = new HostOptions { Scene = SceneCatalog.House, Seed = 7 };
        var world = GameSession.Create(options, mix, settings);
        GameSession.OpenFirstScene(world, options, SceneCatalog.House);
        var marks = new Dictionary<string, double>();
        void Run(float seconds) => HeadlessHost.Run(world, Math.Max(1, (int)MathF.Round(seconds / Frame)), mix: mix);

        Run(3f);
        if (!chase)
            Run(15f);
        else
        {
            var her = world.Find(ObjectNames.HagvorParent)!.GetComponent<EnemyAIHagvor>()!;
            var player = world.Find(ObjectNames.Player)!;
            var body = player.GetComponent<FPSControllerNEW>()!;
            while (!her.Enabled)
                Run(0.25f);
            Run(1f);
            marks["standing"] = recorder.Seconds;
            Run(2f);
            marks["walking"] = recorder.Seconds;
            // across the bedroom and back, at a walk
            foreach (var yaw in new[] { -90f, 90f })
            {
                player.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
                body.joystick.inputDir = new Vector2(0f, 0.5f);
                Run(1f);
            }
            body.joystick.inputDir = Vector2.Zero;

            // he steps into her way, and once she hunts him keeps a few steps ahead of her
            var music = world.Find(HouseEnemies.HuntMusic)!.GetComponent<fadeUpDownHagvorHunt>()!;
            for (var tries = 0; tries < 40 && !music.hagvorHunting; tries++)
            {
                var ahead = MathUtil.Flat(her.Transform.Forward);
                var at = her.Transform.Position + ahead * 8f;
                player.Transform.Position = new Vector3(at.X, her.Transform.Position.Y + HousePlayer.PivotHeight, at.Z);
                player.Transform.Rotation = MathUtil.LookRotation(-ahead);
                for (var i = 0; i < 30 && !music.hagvorHunting; i++)
                    Run(Frame);
            }
            Assert.True(music.hagvorHunting, "she hunts him");
            marks["hunted"] = recorder.Seconds;
            for (var i = 0; i < 240; i++)
            {
                var off = MathUtil.Flat(player.Transform.Position - her.Transform.Position);
                if (off.Length() < 5f && off.LengthSquared() > 1e-4f)
                {
                    var at = her.Transform.Position + Vector3.Normalize(off) * 6f;
                    player.Transform.Position = new Vector3(at.X, player.Transform.Position.Y, at.Z);
                }
                Run(Frame);
            }
        }
        recorder.Dispose();
        return (Pcm16.Read(wav.ToArray()), marks);
    }
}
