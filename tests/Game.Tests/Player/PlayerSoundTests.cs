/*
 * Runs the sound board's methods and the falling wind in a fresh PlayerRoom per test, and reads
 * the outcome from the recorded sound starts and the wind source's volume. The first test finds
 * the board's methods by reflection, so a newly added one joins the loop but also breaks the fixed
 * count. The second steps the world in short runs, and its expected volumes hold only for those
 * run lengths.
 */
using System.Reflection;
using FiveDays.Engine.Audio;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Player;

public class PlayerSoundTests
{
    [Fact]
    public void EverySoundOnTheBoardPlaysOnceWhereThePlayerIsAndEachSoundsItsOwn()
    {
        var room = new PlayerRoom();
        var board = room.Rig.SoundBoard.GetComponent<soundEffects>();
        var operations = typeof(soundEffects).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.ReturnType == typeof(void) && m.GetParameters().Length == 0 && !m.IsVirtual)
            .ToList();
        Assert.Equal(26, operations.Count);

        var clips = new HashSet<string>();
        foreach (var op in operations)
        {
            var before = room.Sounds.Started.Count;
            op.Invoke(board, null);
            var started = room.Sounds.Started.Skip(before).ToList();
            // playerCaughtNightmare starts two sounds. Only the last one started goes into the
            // set, where a clip shared by two methods would leave fewer than 26 entries.
            var expected = op.Name == nameof(soundEffects.playerCaughtNightmare) ? 2 : 1;
            Assert.True(started.Count == expected, $"{op.Name} started {started.Count} sounds");
            Assert.All(started, s => Assert.True(Vector3.Distance(s.Params.Position, room.Player.Transform.Position) < 1f, op.Name));
            clips.Add(started[^1].Clip);
        }
        Assert.Equal(operations.Count, clips.Count);
    }

    [Fact]
    public void TheFallWindSwellsWhileFallingAndDiesAwayAfter()
    {
        var room = new PlayerRoom();
        var wind = room.Rig.FallSound.Required<playerFallingSound>();
        var source = room.Rig.FallSound.Required<AudioSource>();
        room.Body.fallTimerStarted = true;
        // about two seconds of falling at the constant fall speed
        room.Player.Transform.Position += new Vector3(0f, 19.6f, 0f);
        // The volume climbs by about 2 a second: 0.25 s gives roughly 0.5, and the next 0.5 s
        // reaches 1.
        room.World.RunFor(0.25f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.55f, source.Volume, 0.06f);
        room.World.RunFor(0.5f);
        Assert.Equal(1f, source.Volume);
        Assert.False(wind.fadingSound);
        Assert.Equal(1, room.Sounds.CountOf("fallWind"));

        room.RunUntilGrounded();
        room.World.RunFor(0.25f);
        Assert.Equal(0.5f, source.Volume, 0.06f);
        room.World.RunFor(0.5f);
        Assert.Equal(0f, source.Volume);
    }
}
