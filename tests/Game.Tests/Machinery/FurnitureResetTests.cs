/*
 * Checks the clean-up routine that puts knocked-down furniture back. KnockDown fakes the fallen
 * state by renaming and moving standing props, after which looking one up by its plain name finds
 * nothing until the routine has restored it. The first test runs the routine as a coroutine and
 * notes when each name returns; the second steps the enumerator by hand.
 */
using FiveDays.Game.Flow;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Machinery;

public class FurnitureResetTests
{
    /// <summary>A prop knocked down is a copy named as the prop plus "(Clone)"; here the standing ones are knocked.</summary>
    private static void KnockDown(CaptureTests.Hunt h, params string[] props)
    {
        foreach (var name in props)
        {
            // The prop must be found before it is renamed, because the plain name stops matching
            // on the next line.
            var standing = h.World.Find(name)!;
            standing.Name = name + "(Clone)";
            standing.Transform.Position += new Vector3(0.3f, -0.5f, 0f);
        }
    }

    [Fact]
    public void FallenPropsComeBackInTheirOrderOneEveryHalfSecondAtTheirStartPlaces()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var reset = h.Controller.Required<furnitureControlls>();
        KnockDown(h, "LitetBordMatsal", "TavlaTrappRoom", "Galge");
        var back = new Dictionary<string, float>();
        var start = h.World.Time.Time;
        h.Controller.Required<endDay>().StartCoroutine(reset.cleanUp());
        // 120 steps of 1/60 s make 2 s, enough for three props due at 0.5, 1.0 and 1.5 s. Only the
        // first sighting of each name is stored.
        for (var i = 0; i < 120; i++)
        {
            h.World.Step(1f / 60f);
            foreach (var name in new[] { "LitetBordMatsal", "TavlaTrappRoom", "Galge" })
                if (!back.ContainsKey(name) && h.World.Find(name) != null)
                    back[name] = h.World.Time.Time - start;
        }

        // The props were knocked down in another order, so this shows that the routine follows its
        // own sequence.
        Assert.Equal(new[] { "TavlaTrappRoom", "Galge", "LitetBordMatsal" }, back.OrderBy(kv => kv.Value).Select(kv => kv.Key));
        Assert.InRange(back["TavlaTrappRoom"], 0.49f, 0.53f);
        Assert.InRange(back["Galge"], 0.99f, 1.03f);
        Assert.InRange(back["LitetBordMatsal"], 1.49f, 1.53f);
        Assert.Null(h.World.Find("Galge(Clone)"));
        Assert.Equal(h.World.Find("GalgePos")!.Transform.Position, h.World.Find("Galge")!.Transform.Position);
    }

    [Fact]
    public void WithNothingFallenTheResetEndsAtOnceAndLeavesEveryPropAlone()
    {
        var h = new CaptureTests.Hunt().Quiet();
        var reset = h.Controller.Required<furnitureControlls>();
        var lamp = h.World.Find("LampaTVroom")!;
        var routine = reset.cleanUp();
        // MoveNext returning false on the first call means the routine finished without a single
        // yield, so it waited for nothing.
        Assert.False(routine.MoveNext());
        Assert.Same(lamp, h.World.Find("LampaTVroom"));
    }
}
