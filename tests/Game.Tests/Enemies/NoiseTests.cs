/*
 * Checks noise objects one at a time in a bare arena, without the house around them. Slab lays a
 * floor with a chosen tag, Drop builds a falling thing with a noise component on it, and Markers
 * fills in the marker templates that component places. Unheard sets a brain's flags to the
 * opposite of what a noise writes and Written reads back how many were changed, so Unheard has to
 * run before the noise lands. The later tests follow the markers through renaming and removal, and
 * her walk to one.
 */
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>
/// Noise objects in the hunt arena: things dropped onto a slab of a given floor, the markers they leave, the flags
/// they write, and the old woman who comes to the newest marker and searches there.
/// </summary>
public sealed class NoiseTests
{
    /// <summary>
    /// These two templates are shared by the tests; each marker in a world is a fresh instance made
    /// from them.
    /// </summary>
    private static readonly Template herMarker = NoiseMarkers.HagvorMarker();
    private static readonly Template hisMarker = NoiseMarkers.BrumlekMarker();

    private const string Current = ObjectNames.NoiseMarker;
    /// <summary>
    /// Must equal the name a replaced marker is given, or the checks that no old marker remains
    /// would pass without looking at anything real.
    /// </summary>
    private const string Old = ObjectNames.NoiseMarker + "Old";

    /// <summary>A slab of floor tagged <paramref name="tag"/> under a point, on the arena floor.</summary>
    private static void Slab(HuntArena arena, Vector3 at, string tag)
    {
        // The slab is 0.1 m thick and centred at 0.05 m, so it fills the height from 0 to 0.1 m
        // and a thing dropped over it meets this tag before the arena floor.
        var slab = arena.World.CreateObject("Slab" + tag);
        slab.Tag = tag;
        slab.Transform.Position = new Vector3(at.X, 0.05f, at.Z);
        slab.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.1f, 1f);
    }

    /// <summary>A small falling thing at <paramref name="at"/>, half a metre up, carrying the noise object <typeparamref name="T"/>.</summary>
    private static T Drop<T>(HuntArena arena, Vector3 at, Action<T>? set = null) where T : Component, new()
    {
        // References and templates are filled in after the component is added but before the world
        // steps, so they are in place when the thing lands.
        var go = arena.World.CreateObject(typeof(T).Name);
        go.Transform.Position = at + new Vector3(0f, 0.5f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.1f, 0.1f);
        // A second, larger box as trigger: it reaches 0.05 m beyond the solid one on each side, so
        // it overlaps the floor while the solid box rests on it.
        var volume = go.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(0.2f, 0.2f, 0.2f);
        go.AddComponent<Rigidbody>();
        go.AddComponent<AudioSource>();
        var noise = go.AddComponent<T>();
        // the old people who hear it, as the house gives them
        if (noise is HerNoiseObject forHer)
            forHer.Hagvor = arena.Her.GameObject;
        // These are separate checks, not else branches, so a class that matches several of them
        // gets every reference it needs.
        if (noise is NoiceObjectBrumlek forHim)
            forHim.Brumlek = arena.Him.GameObject;
        if (noise is noiceObjectHagvorBrumlek forBoth)
            forBoth.Brumlek = arena.Him.GameObject;
        // Runs last, so a test's own setup can override anything assigned above.
        set?.Invoke(noise);
        return noise;
    }

    /// <summary>Every flag a noise may write, set the other way, so a test sees which ones it wrote.</summary>
    private static void Unheard(EnemyAI brain)
    {
        // A noise writes true here and false, false, false and 0 to the rest. Starting from the
        // opposite values, with the timer at a non-zero 3, makes each write visible.
        brain.hagvorHearObject = false;
        brain.startTimerSearch = true;
        brain.HagvorSearching = true;
        brain.resetSafeTimer = true;
        brain.timerSearch = 3f;
    }

    /// <summary>
    /// Counts the flags written in this fixed order, stopping at the first one still as Unheard
    /// left it. With the four switches changed but timerSearch still at 3 it gives 4; with the
    /// timer at 0 as well it gives 5; without the hear flag it gives 0. The number means something
    /// only after Unheard.
    /// </summary>
    private static int Written(EnemyAI brain) =>
        !brain.hagvorHearObject ? 0 :
        brain.startTimerSearch ? 1 :
        brain.HagvorSearching ? 2 :
        brain.resetSafeTimer ? 3 :
        brain.timerSearch != 0f ? 4 : 5;

    /// <summary>
    /// Passed to Drop as its setup step. A class without a case here gets no template, so a new
    /// noise class needs its own line or must be set up by the test.
    /// </summary>
    private static void Markers<T>(T noise) where T : Component
    {
        switch (noise)
        {
            case objectFallFloor o: o.spawnObject = herMarker; o.ParentObject = o.GameObject; break;
            case ObjectFallFloorMultiple o: o.spawnObject = herMarker; o.ParentObject = o.GameObject; break;
            case noiceObjectFalls o: o.spawnObject = herMarker; break;
            case HandObjectFalls o: o.spawnObject = herMarker; o.ParentObject = o.GameObject; break;
            // This class also takes a trigger object; the falling thing serves as its parent and
            // its trigger at once.
            case MakeNoiceAndDestroys o: o.spawnObject = herMarker; o.ParentObject = o.GameObject; o.trigger = o.GameObject; break;
            case babyCallHagvor o: o.spawnObject = herMarker; o.ParentObject = o.GameObject; break;
            case ChristmasTreeFalls o: o.spawnObject = herMarker; break;
            case NoiceObjectBrumlek o: o.spawnObject = hisMarker; break;
            case noiceObjectHagvorBrumlek o: o.spawnObject = herMarker; o.spawnObjectBrumlek = hisMarker; break;
        }
    }

    /// <summary>
    /// The flag numbers are results of Written, from 0 for unheard to 5 for all written. The enemy
    /// mode rows show that flags and markers are decided apart: under OnlyBrumlek her flags stay at
    /// 0 though her marker is placed, and under OnlyHagvor the same holds for him.
    /// </summary>
    public static TheoryData<string, string, int, int, int, bool, bool> Table() => new()
    {
        // class, floor, enemy mode, her flags, his flags, her marker, his marker
        { nameof(objectFallFloor), Tags.Golv, EnemyMode.Both, 5, 0, true, false },
        { nameof(objectFallFloor), Tags.Concrete, EnemyMode.Both, 0, 0, false, false },
        { nameof(objectFallFloor), Tags.GolvVind, EnemyMode.Both, 0, 0, false, false },
        { nameof(ObjectFallFloorMultiple), Tags.Golv, EnemyMode.Both, 4, 0, true, false },
        { nameof(noiceObjectFalls), Tags.Grus, EnemyMode.Both, 4, 0, true, false },
        { nameof(HandObjectFalls), Tags.Concrete, EnemyMode.Both, 5, 0, true, false },
        { nameof(HandObjectFalls), Tags.Matta, EnemyMode.Both, 0, 0, false, false },
        { nameof(HandObjectFalls), Tags.Golv, EnemyMode.OnlyBrumlek, 0, 0, true, false },
        { nameof(MakeNoiceAndDestroys), Tags.Balkong, EnemyMode.Both, 5, 0, true, false },
        { nameof(MakeNoiceAndDestroys), Tags.Balkong, EnemyMode.OnlyBrumlek, 0, 0, true, false },
        { nameof(babyCallHagvor), Tags.Balkong, EnemyMode.Both, 5, 0, true, false },
        { nameof(ChristmasTreeFalls), Tags.Concrete, EnemyMode.Both, 5, 0, true, false },
        { nameof(NoiceObjectBrumlek), Tags.Golv, EnemyMode.Both, 0, 5, false, true },
        { nameof(noiceObjectHagvorBrumlek), Tags.Concrete, EnemyMode.Both, 5, 5, true, true },
        { nameof(noiceObjectHagvorBrumlek), Tags.Concrete, EnemyMode.OnlyHagvor, 5, 0, true, true },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_noise_object_alerts_on_its_floors_writes_its_flags_and_places_its_markers(string kind, string floor, int mode,
        int herFlags, int hisFlags, bool herMarkerPlaced, bool hisMarkerPlaced)
    {
        // The enemy mode goes in as a setting when the arena is built, before any noise object
        // exists.
        var arena = new HuntArena(HouseRun.With((SettingKeys.EnemyMode, mode)));
        var at = new Vector3(-6f, 0f, 6f);
        Slab(arena, at, floor);
        Unheard(arena.Her);
        Unheard(arena.Him);
        // Drop needs its type at compile time, so the class name from the table is mapped by hand.
        // A new table row needs a case here too, or the test throws.
        Component noise = kind switch
        {
            nameof(objectFallFloor) => Drop<objectFallFloor>(arena, at, Markers),
            nameof(ObjectFallFloorMultiple) => Drop<ObjectFallFloorMultiple>(arena, at, Markers),
            nameof(noiceObjectFalls) => Drop<noiceObjectFalls>(arena, at, Markers),
            nameof(HandObjectFalls) => Drop<HandObjectFalls>(arena, at, Markers),
            nameof(MakeNoiceAndDestroys) => Drop<MakeNoiceAndDestroys>(arena, at, Markers),
            nameof(babyCallHagvor) => Drop<babyCallHagvor>(arena, at, Markers),
            nameof(ChristmasTreeFalls) => Drop<ChristmasTreeFalls>(arena, at, Markers),
            nameof(NoiceObjectBrumlek) => Drop<NoiceObjectBrumlek>(arena, at, Markers),
            nameof(noiceObjectHagvorBrumlek) => Drop<noiceObjectHagvorBrumlek>(arena, at, Markers),
            _ => throw new ArgumentException(kind),
        };
        // The condition is never true, so this simply runs the full 1.2 s. Rows that expect
        // silence need that fixed time as much as the others.
        arena.RunUntil(() => false, 1.2f);

        Assert.Equal(herFlags, Written(arena.Her));
        Assert.Equal(hisFlags, Written(arena.Him));
        Assert.Equal(herMarkerPlaced, arena.World.Find(Current) != null);
        Assert.Equal(hisMarkerPlaced, arena.World.Find(ObjectNames.NoiseMarkerBrumlek) != null);
        if (herMarkerPlaced)
            Assert.True(Vector3.Distance(arena.World.Find(Current)!.Transform.Position, at) < 0.5f, "the marker lies where the thing fell");
        _ = noise;
    }

    [Fact]
    public void A_second_noise_renames_the_first_marker_old_which_is_gone_half_a_second_later_and_the_newest_lives_on()
    {
        // No slab is laid, so both things land on the arena floor itself. The two points are 12 m
        // apart, which makes it clear which noise a marker belongs to.
        var arena = new HuntArena();
        var first = new Vector3(-6f, 0f, 6f);
        var second = new Vector3(6f, 0f, 6f);
        Drop<noiceObjectFalls>(arena, first, Markers);
        arena.RunUntil(() => arena.World.Find(Current) != null, 2f);
        var one = arena.World.Find(Current);
        Assert.NotNull(one);

        Drop<noiceObjectFalls>(arena, second, Markers);
        // Between the renaming and the new marker the name may find nothing, and null also differs
        // from the first marker, hence the second condition.
        arena.RunUntil(() => arena.World.Find(Current) != one && arena.World.Find(Current) != null, 2f);
        var two = arena.World.Find(Current)!;
        Assert.NotSame(one, two);
        // The first marker is the same object under a new name, not a copy, so the reference held
        // here can be followed until it is destroyed.
        Assert.Same(one, arena.World.Find(Old));
        Assert.True(Vector3.Distance(two.Transform.Position, second) < 0.5f);

        var gone = arena.RunUntil(() => one.IsDestroyed, 2f);
        // RunUntil returns the seconds it ran, counted from when the second marker appeared: half
        // a second, give or take 0.05.
        Assert.InRange(gone, 0.45f, 0.55f);
        Assert.Null(arena.World.Find(Old));

        // no timer takes the current marker away: it stands until the next noise replaces it
        arena.RunUntil(() => false, 20f);
        Assert.Same(two, arena.World.Find(Current));
    }

    [Fact]
    public void A_noise_while_only_an_old_marker_stands_still_places_a_new_one_and_leaves_no_old_one_behind()
    {
        var arena = new HuntArena();
        // Sets up by hand a state with an old marker and no current one, so the noise finds
        // nothing to rename.
        var old = arena.World.Instantiate(herMarker, new Vector3(3f, 0f, 3f), Quaternion.Identity);
        old.Name = Old;
        var at = new Vector3(-6f, 0f, 6f);
        Drop<noiceObjectFalls>(arena, at, Markers);
        arena.RunUntil(() => arena.World.Find(Current) != null, 2f);
        Assert.NotNull(arena.World.Find(Current));
        // Checked as soon as the new marker is found, with no further waiting, so the leftover
        // must be gone by then.
        Assert.True(old.IsDestroyed);
    }

    [Fact]
    public void Stepping_on_a_creaking_board_twice_leaves_one_marker_and_no_old_one()
    {
        var arena = new HuntArena();
        var board = arena.World.CreateObject("CreakingBoard");
        // Centred at 0.4 m and 0.8 m high, the trigger reaches from the floor to 0.8 m, where the
        // player's body passes through it.
        board.Transform.Position = new Vector3(-6f, 0.4f, 6f);
        var box = board.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1f, 0.8f, 1f);
        board.AddComponent<AudioSource>();
        // The board is built by hand because Drop would give it a rigidbody and let it fall; this
        // noise is set off by the player instead.
        var hear = board.AddComponent<HagvorHear>();
        hear.Hagvor = arena.Her.GameObject;
        hear.spawnObject = herMarker;
        Unheard(arena.Her);

        arena.PlacePlayer(new Vector3(-6f, 0f, 6f));
        arena.Step(3);
        // the board writes only the first three flags
        Assert.Equal(3, Written(arena.Her));
        // Four metres off, well outside the one-metre board, then back on it for the second step.
        arena.PlacePlayer(new Vector3(-6f, 0f, 10f));
        arena.PlacePlayer(new Vector3(-6f, 0f, 6f));
        arena.Step(3);
        // Longer than the half second a renamed marker stands, so one left by the second step
        // would have had time to go.
        arena.RunUntil(() => false, 1f);
        Assert.NotNull(arena.World.Find(Current));
        Assert.Null(arena.World.Find(Old));
    }

    [Fact]
    public void She_walks_to_the_newest_noise_at_her_chase_speed_and_searches_there()
    {
        var arena = new HuntArena();
        var her = arena.Her;
        her.timer = 20f;
        her.Enabled = true;
        // Lets her brain run before the noise, so that the noise interrupts a patrol already under
        // way.
        arena.Step(2);
        // off to her side, away from the player far behind her
        var at = new Vector3(-14f, 0f, -6f);
        Drop<noiceObjectFalls>(arena, at, Markers);
        arena.RunUntil(() => her.hagvorHearObject, 2f);
        // Hearing only sets the flag; she needs a step or two more to take the marker as target
        // and change speed.
        arena.Step(2);
        Assert.Equal(Current, her.target!.GameObject.Name);
        Assert.Equal(her.hagvorsFollowSpeed, her.agent.Speed);

        arena.RunUntil(() => her.HagvorSearching, 20f);
        Assert.True(her.HagvorSearching, "she reaches the marker and searches");
        Assert.True(Vector3.Distance(her.Transform.Position, at) < 2.6f, $"she searches by the noise, at {her.Transform.Position}");
        // Timed from the moment she begins searching, so the walk there does not count. The search
        // lasts 8 s, within a tenth.
        var searched = arena.RunUntil(() => !her.startTimerSearch, 10f);
        Assert.InRange(searched, 7.9f, 8.1f);
        Assert.False(her.hagvorHearObject);
        // With the search over she has let go of the marker and heads for a waypoint again,
        // although the marker itself may still stand.
        Assert.StartsWith("Nav", her.target!.GameObject.Name);
    }

    [Fact]
    public void A_dropped_item_is_heard_on_its_first_landing_only_and_never_after_it_touched_a_rug()
    {
        var arena = new HuntArena();
        var at = new Vector3(-6f, 0f, 6f);
        Slab(arena, at, Tags.Golv);
        var item = Drop<HandObjectFalls>(arena, at, Markers);
        // Given after Drop but before the first step, so it is there for the first landing. The
        // clip is about 4.5 ms of silence; only its name matters, for counting.
        item.ObjectLjud = new AudioClip("itemLands", new float[100], 22050);
        arena.RunUntil(() => false, 1f);
        Assert.True(arena.Her.hagvorHearObject);
        Assert.Equal(1, arena.Sounds.CountOf("itemLands"));

        // dropped again on the same boards: it only sounds
        Unheard(arena.Her);
        // The same item is lifted again instead of calling Drop, because what it remembers of
        // earlier landings lives in its component and a new one would start afresh.
        item.Transform.Position = at + new Vector3(0f, 0.5f, 0f);
        arena.RunUntil(() => false, 1f);
        Assert.Equal(0, Written(arena.Her));
        Assert.Equal(2, arena.Sounds.CountOf("itemLands"));

        // once on a rug it stays silent, also back on the boards
        var rug = new Vector3(-3f, 0f, 6f);
        Slab(arena, rug, Tags.Matta);
        item.Transform.Position = rug + new Vector3(0f, 0.5f, 0f);
        arena.RunUntil(() => false, 1f);
        item.Transform.Position = at + new Vector3(0f, 0.5f, 0f);
        arena.RunUntil(() => false, 1f);
        // Still two: one from the first landing and one from the second. Neither the rug nor the
        // third landing on the boards added a sound.
        Assert.Equal(2, arena.Sounds.CountOf("itemLands"));
        // Her flags have not been reset since the second drop, so this covers the rug and the last
        // landing together.
        Assert.Equal(0, Written(arena.Her));
    }

    [Fact]
    public void A_painting_with_no_crash_sounds_still_calls_her_and_plays_nothing()
    {
        var arena = new HuntArena();
        // Taken before the painting is made, so an error from choosing a clip out of an empty list
        // would show up in the comparison at the end.
        var errors = arena.World.Log.ErrorCount;
        // Markers has no case for this class, so the template and parent are set here along with
        // the empty sound list.
        var painting = Drop<objectsFallFloorTavla>(arena, new Vector3(-6f, 0f, 6f), p =>
        {
            p.spawnObject = herMarker;
            p.ParentObject = p.GameObject;
            p.ObjectLjud = Array.Empty<AudioClip>();
        });
        // Counted before the first step, while the painting is still in the air, so a sound
        // started by the landing would raise the number.
        var sounds = arena.Sounds.Started.Count;
        arena.RunUntil(() => false, 1f);
        Assert.True(arena.Her.hagvorHearObject);
        Assert.NotNull(arena.World.Find(Current));
        Assert.Equal(sounds, arena.Sounds.Started.Count);
        Assert.Equal(errors, arena.World.Log.ErrorCount);
        _ = painting;
    }
}
