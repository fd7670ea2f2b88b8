/*
 * Times the lamp's blinking and checks how its two switches, soundOff and startBlink, stop and
 * restart it. Lamp builds a small scene around one blinking component and offers the texture now
 * shown and the number of beeps recorded. The tests step that world at several frame lengths and
 * compare counts and intervals, and the last one measures allocations while the lamp blinks.
 */
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Machinery;

namespace FiveDays.Game.Tests.Machinery;

/// <summary>The camera lamp: grey, red and a beep half a second later, grey again a second after the start, all game long.</summary>
public class CameraLampTests
{
    private sealed class Lamp
    {
        public readonly World World;
        public readonly RecordingAudioBackend Sounds = new();
        public camLampBlink Blink = null!;
        public MeshRenderer Renderer = null!;
        public readonly Texture Red = new("red"), Grey = new("grey");

        /// <summary>
        /// With a backend passed in, the world does not use Sounds, so Beeps stays at zero; the
        /// allocation test does this to keep the recorder out of its measurement.
        /// </summary>
        public Lamp(IAudioBackend? backend = null)
        {
            World = new World(seed: 1, audioBackend: backend ?? Sounds);
            // Blink and Renderer are filled in when the scene is built, so they are null until
            // World.Start below has run this.
            World.Scenes.Register("Lamp", w =>
            {
                var go = w.CreateObject("Kameralampa");
                Renderer = go.AddComponent<MeshRenderer>();
                Renderer.Mesh = Mesh.Cube;
                Renderer.Material = new Material(Color.White);
                go.AddComponent<AudioSource>();
                Blink = go.AddComponent<camLampBlink>();
                (Blink.red, Blink.grey, Blink.pipljud, Blink.startBlink) = (Red, Grey, Synth.Silence(0.05f, "pip"), true);
            });
            World.Start("Lamp");
        }

        public Texture? Shown => Renderer.Material!.MainTexture;
        public int Beeps => Sounds.CountOf("pip");
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void ItBlinksOnceASecondAtAnyFrameRate(float frame)
    {
        var lamp = new Lamp();
        lamp.World.Step(frame);
        Assert.Same(lamp.Grey, lamp.Shown);
        var greys = 0;
        var wasGrey = true;
        var redAt = new List<double>();
        while (lamp.World.Time.TimeAsDouble < 10.0)
        {
            lamp.World.Step(frame);
            var grey = lamp.Shown == lamp.Grey;
            // Changes of colour are counted, not frames, which makes the totals comparable between
            // frame lengths.
            if (grey && !wasGrey)
                greys++;
            if (!grey && wasGrey)
                redAt.Add(lamp.World.Time.TimeAsDouble);
            wasGrey = grey;
        }
        // each red comes half a second into its blink, and each blink waits for the frame after the last ended
        Assert.InRange(redAt.Count, 10 * 0.5 / (0.5 + frame) * 0.9, 10);
        Assert.InRange(redAt[0], 0.5, 0.5 + frame + 1e-4);
        // At 0.25 s a frame the gap may be 1.0 to 1.75 s, because waits end on whole frames; the
        // 1e-4 absorbs rounding.
        Assert.All(redAt.Zip(redAt.Skip(1)), p => Assert.InRange(p.Second - p.First, 1.0 - 1e-4, 1.0 + 3 * frame + 1e-4));
        Assert.Equal(redAt.Count, lamp.Beeps);
        // The run can end while the lamp is red, and then the last grey is missing.
        Assert.InRange(greys, redAt.Count - 1, redAt.Count);
    }

    [Fact]
    public void SoundOffLeavesItGreyAndSilent()
    {
        var lamp = new Lamp();
        lamp.World.RunFor(2.7f);
        var beeps = lamp.Beeps;
        lamp.Blink.soundOff = true;
        lamp.World.RunFor(3f);
        Assert.Same(lamp.Grey, lamp.Shown);
        Assert.Equal(beeps, lamp.Beeps);
        // The test did not touch startBlink, so the lamp itself must have lowered it.
        Assert.False(lamp.Blink.startBlink);
    }

    [Fact]
    public void SwitchedOffAndOnItStaysDarkUntilItIsStartedAgain()
    {
        var lamp = new Lamp();
        lamp.World.RunFor(1.2f);
        lamp.Blink.GameObject.SetActive(false);
        lamp.World.RunFor(0.5f);
        // Lowered while the object is inactive, so that waking it finds no request to blink.
        lamp.Blink.startBlink = false;
        lamp.Blink.GameObject.SetActive(true);
        var beeps = lamp.Beeps;
        lamp.World.RunFor(3f);
        Assert.Equal(beeps, lamp.Beeps);
        lamp.Blink.startBlink = true;
        lamp.World.RunFor(3f);
        // Beeps are due about 0.5, 1.5 and 2.5 s after the restart; frame delays may push the last
        // one out.
        Assert.InRange(lamp.Beeps - beeps, 2, 3);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.2f)]
    public void BlinkingAllocatesNothing(float frame)
    {
        var lamp = new Lamp(new SilentAudioBackend());
        // Three seconds of blinking come first, so that what is allocated once at the start is not
        // metered.
        lamp.World.RunFor(3f, frame);
        var meter = new AllocationMeter();
        lamp.World.Meter = meter;
        lamp.World.RunFor(20f, frame);
        Assert.True(meter.Entries().Count == 0, meter.Report());
    }
}
