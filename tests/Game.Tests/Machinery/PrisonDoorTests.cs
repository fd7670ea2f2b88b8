/*
 * Plays the prison door's clips in a world that holds little else and watches the pins' tags and
 * the sparkles. Cell builds the door, its three clips, two pins and two sparkles in a scene
 * callback, then starts the scene and steps one frame. The test shuts the door, destroys a pin,
 * opens, shuts, waits and opens again, and each stage relies on the state the one before it left.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Game.Common;
using FiveDays.Game.Machinery;

namespace FiveDays.Game.Tests.Machinery;

/// <summary>The prison door's pins and sparkles, in a room of their own: a pin that is gone is no longer tagged or sparkled.</summary>
public class PrisonDoorTests
{
    private sealed class Cell
    {
        public readonly World World = new(seed: 1, audioBackend: new RecordingAudioBackend());
        public prisonDoorOpenClose Door = null!;

        public Cell()
        {
            World.Scenes.Register("Cell", w =>
            {
                var door = w.CreateObject("PrisonDoor");
                var clips = door.AddComponent<Animation>();
                foreach (var name in new[] { prisonDoorOpenClose.OpenClip, prisonDoorOpenClose.CloseClip, prisonDoorOpenClose.LockedClip })
                    clips.AddClip(new AnimationClip(name, 0.5f));
                door.AddComponent<AudioSource>();
                Door = door.AddComponent<prisonDoorOpenClose>();
                Door.sprint1 = w.CreateObject(prisonDoorOpenClose.Pin1);
                Door.sprint2 = w.CreateObject(prisonDoorOpenClose.Pin2);
                Door.sparcle1 = w.CreateObject(prisonDoorOpenClose.Sparkle1);
                Door.sparcle2 = w.CreateObject(prisonDoorOpenClose.Sparkle2);
                // Both sparkles start switched off, so one found active later was lit during the
                // test.
                Door.sparcle1.SetActive(false);
                Door.sparcle2.SetActive(false);
                Door.doorTrigger = w.CreateObject("ClosePrisonDoor");
            });
            // Start runs the callback above, which is what sets Door; only after it may the field
            // be used.
            World.Start("Cell");
            World.Step(1f / 60f);
        }

        /// <summary>
        /// Every clip lasts 0.5 s, so a run of 1.2 s leaves 0.7 s after its end for the door to
        /// react.
        /// </summary>
        public void Play(string clip, float seconds)
        {
            Door.GetComponent<Animation>()!.Play(clip);
            World.RunFor(seconds);
        }
    }

    [Fact]
    public void Shut_it_tags_and_later_sparkles_only_the_pins_still_in_place_and_open_it_untags_them()
    {
        var c = new Cell();
        c.Play(prisonDoorOpenClose.CloseClip, 1.2f);
        Assert.Equal((prisonDoorOpenClose.Pin1Tag, prisonDoorOpenClose.Pin2Tag), (c.Door.sprint1.Tag, c.Door.sprint2.Tag));

        // the first pin is out (pulled and gone); the door swings open and shut again
        c.World.Destroy(c.Door.sprint1);
        c.Play(prisonDoorOpenClose.OpenClip, 1.2f);
        Assert.Equal(Tags.Untagged, c.Door.sprint2.Tag);
        c.Play(prisonDoorOpenClose.CloseClip, 1.2f);
        Assert.Equal(prisonDoorOpenClose.Pin2Tag, c.Door.sprint2.Tag);
        // The sparkle comes later than the tag, so this wait is added to the 1.2 s already run
        // since the clip began.
        c.World.RunFor(prisonDoorOpenClose.SparkleSeconds);

        Assert.False(c.Door.sparcle1.ActiveSelf, "no sparkle where the pin is gone");
        Assert.True(c.Door.sparcle2.ActiveSelf);

        // opening puts the standing sparkle out
        c.Play(prisonDoorOpenClose.OpenClip, 1.2f);
        Assert.False(c.Door.sparcle2.ActiveSelf);
    }
}
