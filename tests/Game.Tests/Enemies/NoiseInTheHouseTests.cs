/*
 * Plays noises of the house through in the full scene and checks who hears them. Most tests start
 * a run on Practice, fetch her brain and the prop by name, then steer a TestPlayer until the noise
 * happens; the lever and drawer tests act on the world directly. A noise shows in two ways, which
 * the tests read together: the hear flag on a brain, and a marker object found by name where the
 * noise was made. Starting positions have to be read before the player moves, because later checks
 * measure against them.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Machinery;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>
/// The house's noises, played by the test player on the first morning. On practice nobody can catch him, while her
/// brain still hears every noise and walks to it (unseen), so the whole chain can be watched.
/// </summary>
public sealed class NoiseInTheHouseTests
{
    /// <summary>
    /// Starts a run with only the difficulty setting given here; tests that need both old people
    /// listening call AfterStart without it.
    /// </summary>
    private static HouseRun Practice() => HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, Difficulty.Practice)));

    [Fact]
    public void The_player_knocks_the_lamp_over_she_comes_to_search_where_it_fell_and_her_cleaning_stands_it_up_again()
    {
        // The order matters here: approach, wait for her patrol, knock the lamp, step away, then
        // wait for the search and the reset.
        var run = Practice();
        var her = run.World.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();
        var me = new TestPlayer(run.World);
        var lamp = run.World.Find("LampaTVroom")!;
        // Read while the lamp still stands, since both the marker and the lamp put back later are
        // measured from this point.
        var stood = lamp.Transform.Position;

        me.WalkTo("LampaTVroom", within: 1.3f, maxSeconds: 90f);
        // a noise heard while she waits out her time at a waypoint is dropped when the wait ends: wait for her walk
        me.WaitUntil(() => her.State == EnemyState.Patrol, 30f, "her to walk between waypoints");
        // The first walk stops 1.3 m off so that the wait for her patrol passes with the lamp
        // still upright; closing to 0.6 m is what tips it.
        me.WalkTo("LampaTVroom", within: 0.6f, maxSeconds: 10f);
        // The marker does not exist until the lamp lands, so it is looked up by name on each poll.
        // The 2.5 m leaves room for the lamp to topple away from its stand.
        me.WaitUntil(() => run.World.Find(ObjectNames.NoiseMarker) is { } m && Vector3.Distance(m.Transform.Position, stood) < 2.5f, 5f,
            "the lamp falls and leaves a marker where it lands");
        Assert.True(her.hagvorHearObject);
        // out of the way, or the lamp put back where he stands falls over again
        me.WalkTo("TvRoom", maxSeconds: 20f);

        me.WaitUntil(() => her.HagvorSearching, 60f, "she comes to the lamp and searches");
        var marker = run.World.Find(ObjectNames.NoiseMarker)!;
        Assert.True(Vector3.Distance(her.Transform.Position, marker.Transform.Position) < 2.6f, $"she searches by the lamp, at {her.Transform.Position}");
        // The variable keeps pointing at the fallen lamp under its new name, so a later search for
        // the plain name can only find another object.
        me.WaitUntil(() => lamp.Name == "LampaTVroom" + ObjectNames.CloneSuffix, 6f, "the fallen lamp takes the mark the reset looks for");

        // 15 s after she reached the noise her cleaning puts the fallen lamp back where it stood
        me.WaitUntil(() => run.World.Find("LampaTVroom") is { } back && back != lamp && Vector3.Distance(back.Transform.Position, stood) < 0.05f,
            25f, "the lamp stands again");
        // The standing lamp is a new object and the fallen one is gone, so references taken before
        // the reset must not be used after it.
        Assert.True(lamp.IsDestroyed);
    }

    [Fact]
    public void A_painting_brushed_off_its_wall_crashes_to_the_boards_and_calls_her()
    {
        var run = Practice();
        var her = run.World.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();
        var me = new TestPlayer(run.World);
        var painting = run.World.Find("TavlaPL2")!;
        // The target lies 1.5 m below the painting and half a metre to its side, which brings the
        // player's body, not his feet, up to the frame.
        me.WalkTo(painting.Transform.Position + new Vector3(0.5f, -1.5f, 0f), within: 0.4f, maxSeconds: 30f);
        me.WaitUntil(() => her.hagvorHearObject, 4f, "the painting lands and she hears it");
        Assert.True(painting.Transform.Position.Y < 3.4f, $"the painting came down from the wall, at {painting.Transform.Position}");
        // Matching on the prefix accepts whichever of the crash clips was played.
        Assert.Contains(run.Sounds.Started, s => s.Clip.StartsWith("tavlaFall", StringComparison.Ordinal));
        me.WaitUntil(() => painting.Name.EndsWith(ObjectNames.CloneSuffix, StringComparison.Ordinal), 7f, "it takes the fallen mark");
        // Once it carries the fallen mark the painting must no longer collide with anything, so
        // each of its colliders is checked, not just the first.
        Assert.All(painting.GetComponents<Collider>(), c => Assert.False(c.Enabled));
    }

    [Fact]
    public void The_nesting_box_on_the_porch_post_knocked_off_thumps_on_the_flower_bed_and_calls_nobody()
    {
        var run = Practice();
        var her = run.World.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();
        var me = new TestPlayer(run.World);
        var box = run.World.Find("Lada")!;
        var hung = box.Transform.Position;
        me.WalkTo(hung + new Vector3(0f, -1.5f, 0.5f), within: 0.4f, maxSeconds: 60f);
        // A fixed wait, because the last check is that nothing happened: there is no event to wait
        // for, and the box needs time to fall and be heard.
        me.Wait(4f);
        Assert.True(box.Transform.Position.Y < 0.6f, $"the box came down off its nail, at {box.Transform.Position}");
        Assert.Contains(run.Sounds.Started, x => x.Clip == "ladaFall");
        Assert.False(her.hagvorHearObject);
    }

    [Fact]
    public void The_torture_lever_leaves_a_noise_that_both_old_people_hear_where_it_was_pulled()
    {
        // Started without Practice. The lever is not pulled by a player; the test makes the noise
        // object itself from the use script's own template and place.
        var run = HouseRun.AfterStart();
        var w = run.World;
        var use = w.Find(HouseUseRay.ScriptHolder)!.Required<openDoors>();
        var her = w.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();
        var him = w.Find(ObjectNames.BrumlekParent)!.Required<EnemyAIBrumlek>();
        // what the lever's row makes: a copy of the noise at its place
        w.Instantiate(use.hagvorHearSound, use.noiceDP.Position, use.noiceDP.Rotation);
        // Both flags must be up at the same moment within 3 s; the asserts after it tell which of
        // the two failed to hear.
        run.RunUntil(() => her.hagvorHearObject && him.hagvorHearObject, 3f);
        Assert.True(her.hagvorHearObject);
        Assert.True(him.hagvorHearObject);
        // One noise leaves two markers under different names, one for each old person, and both
        // must lie within a metre of the lever's noise point.
        Assert.True(Vector3.Distance(w.Find(ObjectNames.NoiseMarker)!.Transform.Position, use.noiceDP.Position) < 1f);
        Assert.True(Vector3.Distance(w.Find(ObjectNames.NoiseMarkerBrumlek)!.Transform.Position, use.noiceDP.Position) < 1f);
    }

    [Fact]
    public void Passing_the_hall_clock_sets_it_striking_and_calls_her()
    {
        var run = Practice();
        var her = run.World.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();
        var clock = run.World.Find(NoiseProps.HallClock)!;
        var me = new TestPlayer(run.World);
        // The goal is the trigger's position, not the clock's, as it is entering the trigger that
        // starts the striking.
        me.WalkTo(run.World.Find(NoiseProps.ClockTrigger)!.Transform.Position, within: 0.3f, maxSeconds: 60f);
        me.WaitUntil(() => clock.Required<FiveDays.Engine.Animation.Animation>().IsPlaying(klockaRinger.StrikeClip), 1f, "the clock strikes");
        Assert.True(her.hagvorHearObject);
        // Exactly one strike sound: standing on in the trigger must not start a second.
        Assert.Equal(1, run.Sounds.CountOf("klockaSlar"));
    }

    [Fact]
    public void A_thing_lying_in_a_drawer_rides_out_with_it()
    {
        var run = HouseRun.AfterStart();
        var drawer = run.World.Find("OldDresserDrawer3")!;
        var letters = run.World.Find("Brev")!;
        var before = letters.Transform.Position;
        // Only the drawer's clip is played, so any movement of the letters has to come from the
        // drawer carrying them.
        drawer.Required<FiveDays.Engine.Animation.Animation>().Play("drawerOpen");
        run.World.RunFor(1f);
        Assert.True(Vector3.Distance(letters.Transform.Position, before) > 0.25f, "the letters came out with the drawer");
    }

    [Fact]
    public void A_thing_dropped_from_the_hand_onto_the_boards_calls_her()
    {
        var run = Practice();
        var her = run.World.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();
        var me = new TestPlayer(run.World);
        // the nearest thing to carry that lies in the house itself (the cellar's electric floor is in the way)
        var kinds = new[] { "avbitare", "crowbar", "safekey", "padlockkey", "handle", "sparkplug", "boatkey", "weaponkey", "securitykey", "wrench", "ducttape" };
        // The height band from -0.5 to 4.5 m leaves out things lying below the house floor. First
        // throws if nothing matches, which fails the test at once.
        var item = kinds.SelectMany(run.World.FindAllWithTag)
            .Where(g => g.Transform.Position.Y is > -0.5f and < 4.5f)
            .OrderBy(g => Vector3.Distance(g.Transform.Position, me.Feet)).First();
        var kind = item.Tag;
        me.Take(item.Name);
        me.WalkTo("StairBottom", within: 0.5f, maxSeconds: 60f);
        // No marker may stand before the drop, or the wait below would be satisfied by an earlier
        // noise.
        Assert.Null(run.World.Find(ObjectNames.NoiseMarker));

        me.Press(ItemScreen.DropButton);
        me.WaitUntil(() => run.World.Find(ObjectNames.NoiseMarker) != null, 3f, $"the {kind} is heard landing");
        // The dropped thing is looked up afresh by its tag, taking the one nearest the player's
        // feet, instead of relying on the object that was picked up.
        var dropped = run.World.FindAllWithTag(kind).OrderBy(g => Vector3.Distance(g.Transform.Position, me.Feet)).First();
        Assert.True(Vector3.Distance(run.World.Find(ObjectNames.NoiseMarker)!.Transform.Position, dropped.Transform.Position) < 1f,
            "the marker lies where it landed");
        Assert.True(her.hagvorHearObject);
    }
}
