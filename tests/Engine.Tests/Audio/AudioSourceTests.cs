/*
 * Checks how audio sources behave by running a small world against a recording backend and
 * asserting on what that backend was told. NewWorld supplies the pair, with a camera at the origin
 * that serves as the ear. A typical test sets up a source, plays a clip whose length is known,
 * advances the world with Step or RunFor, then compares the source's own state with the voices the
 * backend lists as started, playing, paused or stopped. Clip names are the keys that tie a sound
 * to its backend entry, and voice handles tell two playings of one clip apart.
 */
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;

namespace FiveDays.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The camera stays at the default position, so a source left where it was created is at
    /// distance zero from the listener and a position's x is its distance.
    /// </summary>
    private static (World World, RecordingAudioBackend Backend) NewWorld()
    {
        var backend = new RecordingAudioBackend();
        var world = new World(seed: 1, audioBackend: backend);
        world.CreateObject("Main Camera").AddComponent<Camera>();
        return (world, backend);
    }

    private static AudioClip Clip(string name, float seconds) => Synth.Sine(440f, seconds, 0.5f, name);

    /// <summary>
    /// Out-of-range values go to the nearer bound, but NaN and positive infinity both become 0, so
    /// a broken calculation ends in silence and not in full volume.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void VolumeIsKeptWithinZeroAndOne(float set, float expected)
    {
        var (world, _) = NewWorld();
        var source = world.CreateObject("zone").AddComponent<AudioSource>();
        source.Volume = set;
        Assert.Equal(expected, source.Volume);
    }

    [Fact]
    public void ASourceMarkedToPlayOnActivationPlaysEachTimeItsObjectIsSwitchedOnAndStopsWhenSwitchedOff()
    {
        var (world, backend) = NewWorld();
        var holder = world.CreateObject("kliverUrBedLjud");
        // Switched off before the source is added, so that the clip and PlayOnAwake are in place
        // by the time the object first becomes active. The count of 0 below shows that setting
        // them on an inactive object starts nothing.
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = Clip("kliver", 3f);
        source.PlayOnAwake = true;
        Assert.Equal(0, backend.CountOf("kliver"));

        holder.SetActive(true);
        Assert.Equal(1, backend.CountOf("kliver"));
        Assert.True(source.IsPlaying);
        world.RunFor(0.5f);

        holder.SetActive(false);
        Assert.False(source.IsPlaying);
        // Compares the voice handle and not just the source's flag: the source could report that
        // it stopped while the backend went on sounding.
        Assert.Contains(backend.Started[^1].Voice, backend.Stopped);

        holder.SetActive(true);
        Assert.Equal(2, backend.CountOf("kliver"));
        // Half a second had been played before the switch-off, so 0 here shows a fresh start and
        // not a resume.
        Assert.Equal(0f, source.PlaybackTime);
    }

    [Fact]
    public void IsPlayingFollowsTheClipLengthAtItsPitchAndTheEndStopsTheVoice()
    {
        var (world, backend) = NewWorld();
        var source = world.CreateObject("voice").AddComponent<AudioSource>();
        source.Clip = Clip("talk", 1f);
        // At pitch 2 the one-second clip lasts 0.5 s, so it is still playing after 0.4 s and has
        // ended by 0.6 s.
        source.Pitch = 2f;
        source.Play();
        world.RunFor(0.4f);
        Assert.True(source.IsPlaying);
        world.RunFor(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Contains(backend.Started[0].Voice, backend.Stopped);

        source.Loop = true;
        source.Play();
        // Six times the 0.5 s that one pass takes, so without the loop the source would have ended
        // long before.
        world.RunFor(3f);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Starts its clip from inside Update, in the call whose zero-based index equals Frame, either
    /// at a point in the world or through the AudioSource on the same object, which must exist when
    /// AtPoint is false.
    /// </summary>
    private sealed class PlaysOnFrame : Component
    {
        public AudioClip? Clip;
        public bool AtPoint;
        public int Frame;
        private int frames;

        public override void Update()
        {
            // The counter moves on in every call, whether or not a clip is set, so it matches
            // Frame once and the sound starts a single time. A clip assigned after that frame
            // would not be played.
            if (frames++ != Frame || Clip == null)
                return;
            if (AtPoint)
                World.Audio.PlayClipAtPoint(Clip, Transform.Position);
            else
                GetComponent<AudioSource>()!.PlayOneShot(Clip);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASoundStartedDuringAFramePlaysItsWholeLengthFromThatFrame(bool atPoint)
    {
        // half a second at 0.1 s frames: started on one frame, it has played 0.5 s five frames later, not four
        var (world, backend) = NewWorld();
        var holder = world.CreateObject("knock");
        holder.AddComponent<AudioSource>();
        var player = holder.AddComponent<PlaysOnFrame>();
        player.Clip = Clip("knock", 0.5f);
        player.AtPoint = atPoint;
        // Index 1 is the second Step, so the sound begins in a world that is already running.
        player.Frame = 1;
        world.Step(0.1f);
        world.Step(0.1f);
        Assert.Equal(1, backend.CountOf("knock"));
        // These four steps bring the sound to 0.4 s of its 0.5 s. Counting the starting frame as
        // time already played would end it on the fourth.
        for (var frame = 1; frame <= 4; frame++)
        {
            world.Step(0.1f);
            Assert.True(backend.Playing.Any(p => p.Clip == "knock"), $"cut off {frame} frames after its start");
        }
        world.Step(0.1f);
        Assert.DoesNotContain(backend.Playing, p => p.Clip == "knock");
    }

    [Fact]
    public void OneShotsOverlapAndStopEndsThemAll()
    {
        var (world, backend) = NewWorld();
        var source = world.CreateObject("Footsteps").AddComponent<AudioSource>();
        source.Volume = 0.5f;
        source.PlayOneShot(Clip("step1", 0.5f));
        world.Step(0.1f);
        source.PlayOneShot(Clip("step2", 0.5f), 0.5f);
        Assert.Equal(2, backend.Playing.Count());
        // The one-shot's own scale multiplies the source's volume: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, backend.Last("step2").Volume, 3);
        Assert.True(source.IsPlaying);

        // One Stop has to end both voices, though they were started by separate calls and neither
        // has run its 0.5 s.
        source.Stop();
        Assert.Empty(backend.Playing);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ASpatialSourceFadesWithDistanceAndPansToItsSide()
    {
        var (world, backend) = NewWorld();
        var go = world.CreateObject("snarkLjud");
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip("snore", 5f);
        source.Loop = true;
        source.SpatialBlend = 1f;
        source.MinDistance = 1f;
        source.MaxDistance = 20f;
        source.Play();

        var loudness = new List<float>();
        // The distances cover one point inside MinDistance, three between the limits and one
        // beyond MaxDistance, so the results run from full volume down to exactly 0.
        foreach (var x in new[] { 0.5f, 2f, 5f, 10f, 25f })
        {
            go.Transform.Position = new Vector3(x, 0f, 0f);
            // The step lets the moved source pass its new volume and pan on to the backend before
            // they are read.
            world.Step(1f / 60f);
            loudness.Add(backend.Last("snore").Volume);
        }
        Assert.Equal(1f, loudness[0], 3);
        Assert.Equal(0f, loudness[^1]);
        for (var i = 1; i < loudness.Count; i++)
            Assert.True(loudness[i] < loudness[i - 1], $"louder at step {i}: {string.Join(", ", loudness)}");
        // The source is still at x = 25, so the pan is fully to one side even though the volume
        // there is 0.
        Assert.Equal(1f, backend.Last("snore").Pan, 3);

        // a flat source is as loud everywhere
        source.SpatialBlend = 0f;
        world.Step(1f / 60f);
        Assert.Equal(1f, backend.Last("snore").Volume, 3);
        Assert.Equal(0f, backend.Last("snore").Pan);
    }

    [Fact]
    public void TheListenerIsTheViewCameraWithTheHighestPriority()
    {
        var (world, backend) = NewWorld();
        var far = world.CreateObject("bedCam1");
        far.Transform.Position = new Vector3(100f, 0f, 0f);
        var bedCam = far.AddComponent<Camera>();
        // This camera outranks the one at the origin, which puts the listener 100 units from the
        // radio. The source keeps its default distances, so the test relies on 100 being out of
        // range for them.
        bedCam.Priority = 5;
        var source = world.CreateObject("radio").AddComponent<AudioSource>();
        source.Clip = Clip("music", 5f);
        source.SpatialBlend = 1f;
        source.Play();
        world.Step(1f / 60f);
        Assert.Equal(0f, backend.Last("music").Volume);

        // A disabled camera no longer counts, so the listener falls back to the camera at the
        // origin, right where the radio is.
        bedCam.Enabled = false;
        world.Step(1f / 60f);
        Assert.Equal(1f, backend.Last("music").Volume, 3);
    }

    [Fact]
    public void GlobalPauseHoldsEveryVoiceAndResumesWhereItWas()
    {
        var (world, backend) = NewWorld();
        var source = world.CreateObject("backgroundSound").AddComponent<AudioSource>();
        source.Clip = Clip("ambience", 1f);
        source.Play();
        world.RunFor(0.5f);

        world.Audio.Paused = true;
        world.Step(1f / 60f);
        Assert.Contains(backend.Started[0].Voice, backend.Paused);
        // Read after the step that applied the pause, so the comparison below covers paused time
        // alone. The 3 s that follow would finish the one-second clip if its clock still ran.
        var held = source.PlaybackTime;
        world.RunFor(3f);
        Assert.Equal(held, source.PlaybackTime);
        world.Audio.PlayClipAtPoint(Clip("thud", 1f), Vector3.Zero);
        // No step lies between the call and this check: a sound begun during the pause must be
        // held from its start.
        Assert.Contains(backend.Started[^1].Voice, backend.Paused);

        world.Audio.Paused = false;
        world.Step(1f / 60f);
        Assert.Empty(backend.Paused);
        Assert.True(source.IsPlaying);
        // About 0.5 s was played before the pause, so another 0.6 s passes the clip's end. Had the
        // paused time counted, the source would have been finished already at the check above.
        world.RunFor(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SoundKeepsPlayingWhileTheTimeScaleIsZero()
    {
        var (world, _) = NewWorld();
        var source = world.CreateObject("menuMusic").AddComponent<AudioSource>();
        source.Clip = Clip("menu", 1f);
        source.Play();
        // With game time stopped, the clip can reach its end only if sound runs on unscaled time,
        // as menu music needs while the game is frozen.
        world.Time.TimeScale = 0f;
        world.RunFor(1.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void MasterVolumeAndMuteScaleWhatTheBackendHears()
    {
        var (world, backend) = NewWorld();
        var source = world.CreateObject("hunt").AddComponent<AudioSource>();
        source.Clip = Clip("hunt", 5f);
        source.Volume = 0.8f;
        source.Play();
        world.Audio.MasterVolume = 0.5f;
        world.Step(1f / 60f);
        // Source volume times master volume: 0.8 * 0.5 = 0.4. Muting then gives exactly 0 without
        // touching either of them.
        Assert.Equal(0.4f, backend.Last("hunt").Volume, 3);
        source.Mute = true;
        world.Step(1f / 60f);
        Assert.Equal(0f, backend.Last("hunt").Volume);
    }

    [Fact]
    public void PauseHoldsOneSourceAndPlayAgainStartsItFromTheBeginning()
    {
        var (world, backend) = NewWorld();
        var source = world.CreateObject("radio").AddComponent<AudioSource>();
        source.Clip = Clip("radio", 2f);
        source.Play();
        world.RunFor(0.5f);
        source.Pause();
        world.RunFor(1f);
        Assert.False(source.IsPlaying);
        // The position stays near the 0.5 s played before the pause, despite the second that
        // passed since. The range leaves room for whole frames not adding up to exactly 0.5 s.
        Assert.InRange(source.PlaybackTime, 0.45f, 0.55f);
        source.UnPause();
        Assert.True(source.IsPlaying);
        // Play on a source that is already playing starts over: a second voice begins at 0 and the
        // first one is stopped, so the two do not overlap.
        source.Play();
        Assert.Equal(0f, source.PlaybackTime);
        Assert.Equal(2, backend.CountOf("radio"));
        Assert.Contains(backend.Started[0].Voice, backend.Stopped);
    }

    [Fact]
    public void ALoadedSceneEndsTheOldScenesSoundsButNotThoseOfKeptObjects()
    {
        var (world, backend) = NewWorld();
        world.Scenes.Register("Menu", w => w.CreateObject("Main Camera").AddComponent<Camera>());
        world.Scenes.Register("Scene", w => w.CreateObject("Main Camera").AddComponent<Camera>());
        // The scene is started before the sounds are made, so that they belong to it and are
        // subject to its unloading.
        world.Start("Menu");
        var music = world.CreateObject("music").AddComponent<AudioSource>();
        music.Clip = Clip("theme", 60f);
        music.Play();
        world.DontDestroyOnLoad(music.GameObject);
        var door = world.CreateObject("door").AddComponent<AudioSource>();
        door.Clip = Clip("creak", 60f);
        door.Play();
        // This sound has no source of its own in the scene, yet it must end with the scene as the
        // door's does.
        world.Audio.PlayClipAtPoint(Clip("bang", 60f), Vector3.Zero);

        world.LoadScene("Scene");
        // The step gives the load time to take effect. All three clips last 60 s, so a sound
        // missing afterwards was ended by the load and did not run out.
        world.Step(1f / 60f);
        var playing = backend.Playing.Select(p => p.Clip).ToList();
        Assert.Equal(new[] { "theme" }, playing);
    }
}
