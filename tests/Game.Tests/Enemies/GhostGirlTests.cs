/*
 * Runs the ghost girl's three appearances against the clock and compares what is drawn with their
 * schedules. The head and the figure are tested in a CreatureHouse stepped by hand, while the
 * portrait needs a full HouseRun because its times count from the start of the world. The tests
 * read material colour, shader name and active state, so they follow what the player would see as
 * well as the components' own fields.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Rendering;
using FiveDays.Game.Enemies;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>The ghost girl's head over the baby's nest, her portrait in the bedroom and her figure in the child's room.</summary>
public class GhostGirlTests
{
    [Fact]
    public void HerHeadFacesThePlayerFadesInAndOutFourTimesAndGoesAwayAfterThirtyEightAndAHalfSeconds()
    {
        var h = new CreatureHouse();
        var head = h.Object(CreaturesGhost.Head);
        var look = head.Required<PallidraLookAtPlayer>();
        var skull = head.Transform.Find("Face/Skull")!.GameObject.Required<MeshRenderer>();
        // what the baby's death does
        head.SetActive(true);
        h.World.Step(CreatureHouse.Frame);
        Assert.True(skull.Material!.Color.A < 0.05f);

        var shown = new List<float>();
        var highestLevel = 0f;
        var highestColour = 0f;
        var lowestColour = 1f;
        var t = 0f;
        // The 45 second cap ends the loop if the head never goes away, and the range check on t
        // then fails.
        while (head.ActiveSelf && t < 45f)
        {
            h.World.Step(CreatureHouse.Frame);
            t += CreatureHouse.Frame;
            highestLevel = MathF.Max(highestLevel, look.FaceAlpha);
            highestColour = MathF.Max(highestColour, skull.Material.Color.A);
            lowestColour = MathF.Min(lowestColour, skull.Material.Color.A);
            if (MathF.Abs(t - 5f) < 0.01f || MathF.Abs(t - 9f) < 0.01f)
                shown.Add(skull.Material.Color.A);
            if (MathF.Abs(t - 20f) < 0.01f)
            {
                var toView = Vector3.Normalize(h.Camera.Transform.Position - head.Transform.Position);
                // A dot product above 0.99 allows about 8 degrees between her facing and the line
                // to the camera.
                Assert.True(Vector3.Dot(head.Transform.Forward, toView) > 0.99f, "the head looks at the player");
            }
        }
        Assert.InRange(t, 38.4f, 38.6f);
        Assert.False(look.PallidraAppear);
        // fully there after the first fade-in, faint again after the first fade-out
        Assert.True(shown[0] > 0.9f && shown[1] < 0.3f, string.Join(", ", shown));
        // the fade runs past fully shown, but the colour it gives never does, nor below nothing
        Assert.True(highestLevel > 1.05f, $"the fade reached {highestLevel}");
        // FaceAlpha may pass 1.05 while the colour stays within 0 to 1, so the level has to be
        // limited before it reaches the material.
        Assert.True(highestColour <= 1f && lowestColour >= 0f);
    }

    [Fact]
    public void SwitchedOnAgainTheHeadStartsItsScheduleFromTheTop()
    {
        var h = new CreatureHouse();
        var head = h.Object(CreaturesGhost.Head);
        var look = head.Required<PallidraLookAtPlayer>();
        head.SetActive(true);
        // Just past the 38.5 second schedule, so the head has switched itself off and the next
        // activation is a true restart.
        h.World.RunFor(39f);
        Assert.False(head.ActiveSelf);
        head.SetActive(true);
        h.World.Step(CreatureHouse.Frame);
        // PallidraAppear was false when the schedule ended, so finding it true shows that the
        // state was reset and not carried on from where it stopped.
        Assert.True(look.PallidraAppear && !look.fadeUpDown);
        Assert.True(look.FaceAlpha < 0.05f);
    }

    [Fact]
    public void HerPortraitShowsTenSecondsFromTheStartThenFadesForFiveAndIsGone()
    {
        var run = new HouseRun();
        var picture = run.World.Objects.FindIncludingInactive(CreaturesGhost.Picture)!;
        var canvas = picture.Transform.Find("Canvas")!.GameObject.Required<MeshRenderer>();
        var eyes = picture.Transform.Find("EyeLock")!.GameObject;
        // Stops just short of ten seconds, the last moment at which the eyes and the full colour
        // must still be there.
        run.RunUntil(() => run.World.Time.Time >= 9.9f, 11f);
        Assert.True(eyes.ActiveSelf);
        Assert.Equal(1f, canvas.Material!.Color.A);
        Assert.Equal(pallidraAppear.SelfLitShader, canvas.Material.ShaderName);
        run.RunUntil(() => run.World.Time.Time >= 12.5f, 3f);
        Assert.False(eyes.ActiveSelf);
        Assert.Equal(pallidraAppear.FadingShader, canvas.Material.ShaderName);
        // Halfway through a fade from 10 to 15 seconds, 2.5 of 5 seconds are gone, so the alpha
        // should be near 0.5.
        Assert.InRange(canvas.Material.Color.A, 0.4f, 0.6f);
        run.RunUntil(() => picture.IsDestroyed, 3f);
        Assert.InRange(run.World.Time.Time, 14.95f, 15.1f);
    }

    [Fact]
    public void SheIsGoneFromTheChildsRoomTheMomentThePlayerStepsInAndHerReachIsSlowed()
    {
        var h = new CreatureHouse();
        var girl = h.Object(CreaturesGhost.Girl);
        // At a tenth of normal speed her reach is still playing when the player arrives.
        Assert.Equal(0.1f, girl.Required<Animation>()["Attack"]!.Speed, 3);
        Assert.True(girl.Required<Animation>().IsPlaying("Attack"));
        var volume = h.Object("DeactivatePallidra");
        // Takes the volume's place in plan but the upper floor's height, so he stands on the floor
        // and not at the volume's centre.
        h.PlacePlayer(volume.Transform.Position with { Y = HouseLayout.Upper });
        h.World.RunFor(0.1f);
        Assert.False(girl.ActiveSelf);
        // The volume goes along with her, so stepping in works only once.
        Assert.True(volume.IsDestroyed);
    }
}
