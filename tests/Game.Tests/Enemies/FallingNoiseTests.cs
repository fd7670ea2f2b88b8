/*
 * Drops one prop of a given noise class on a tagged slab and checks what the landing does to the
 * enemies, the sound log and the prop. Arena presets the enemies' flags to unheard values, Slab
 * lays the floor, and Fall builds the prop and fills the noise component's fields by reflection.
 * The world then runs for a fixed time or until a marker stands. Written and Heard read the
 * result, while theory tables hold what is expected of each class. The slab has to be in place
 * before the run starts, and reset points before Fall is called, because Fall looks them up once.
 */
using System.Reflection;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Enemies;

/// <summary>
/// Every kind of falling noise object in the hunt arena, carried as in the house: a small prop with a body, and its
/// noise volume a child of it. Where each is heard, with how many flags and its sound; what it only answers; which
/// are heard once; and what becomes of the prop, and when, after it has been heard.
/// </summary>
public sealed class FallingNoiseTests
{
    private static readonly Template herMarker = NoiseMarkers.HagvorMarker();
    private static readonly Template hisMarker = NoiseMarkers.BrumlekMarker();
    /// <summary>
    /// Slabs and props share this floor point; Fall adds the height itself, so Y stays zero.
    /// </summary>
    private static readonly Vector3 at = new(-6f, 0f, 6f);
    private const string Thud = "propThud";

    /// <summary>
    /// Keeps direct references, so a test can still ask whether the prop or its volume was
    /// destroyed once the world no longer finds them.
    /// </summary>
    private sealed record Drop(GameObject Prop, GameObject Volume, NoiseObject Noise);

    private static HuntArena Arena(int mode = EnemyMode.Both)
    {
        var arena = new HuntArena(HouseRun.With((SettingKeys.EnemyMode, mode)));
        // The flags are preset once the arena is built and before anything falls, so a later
        // change shows up in Written.
        Unheard(arena.Her);
        Unheard(arena.Him);
        return arena;
    }

    /// <summary>A slab of floor tagged <paramref name="tag"/> under a point, on the arena floor.</summary>
    private static void Slab(HuntArena arena, Vector3 place, string tag)
    {
        var slab = arena.World.CreateObject("Slab" + tag);
        slab.Tag = tag;
        // Centred at 0.05 with a height of 0.1, the slab spans 0 to 0.1, so its top lies above the
        // arena floor and a falling prop meets its tag first.
        slab.Transform.Position = new Vector3(place.X, 0.05f, place.Z);
        slab.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.1f, 1f);
    }

    /// <summary>A prop half a metre over <paramref name="place"/> that falls, its noise volume carrying the class named <paramref name="kind"/>.</summary>
    private static Drop Fall(HuntArena arena, string kind, Vector3 place)
    {
        var prop = arena.World.CreateObject(kind + "Prop");
        // The prop's lower face starts at 0.45 and the slab's top is at 0.1, which leaves about
        // 0.35 m to fall.
        prop.Transform.Position = place + new Vector3(0f, 0.5f, 0f);
        prop.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.1f, 0.1f);
        prop.AddComponent<Rigidbody>();
        var volume = arena.World.CreateObject(NoiseProps.NoiseVolume, prop.Transform);
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The trigger is twice as wide as the prop's solid box and reaches 0.05 past it on each
        // side, so it overlaps the floor while the prop rests on top.
        trigger.Size = new Vector3(0.2f, 0.2f, 0.2f);
        volume.AddComponent<AudioSource>();
        // The class is found by its bare name in the enemies' namespace; an unknown name throws
        // here instead of dropping a prop with no noise.
        var type = typeof(NoiseObject).Assembly.GetType("FiveDays.Game.Enemies." + kind) ?? throw new ArgumentException(kind);
        var noise = (NoiseObject)volume.AddComponent((Component)Activator.CreateInstance(type)!);
        var sound = new AudioClip(Thud, new float[100], 22050);
        // NoiceObjectBrumlek gets his marker in the field where the other kinds get hers. Heard
        // accepts either one.
        Set(noise, "spawnObject", noise is NoiceObjectBrumlek ? hisMarker : herMarker);
        Set(noise, "spawnObjectBrumlek", hisMarker);
        // The classes declare different fields. Set skips those a class lacks, so one list of
        // assignments serves them all, but a misspelt field name here would pass silently too.
        Set(noise, "Hagvor", arena.Her.GameObject);
        Set(noise, "Brumlek", arena.Him.GameObject);
        // Looked up at the moment of the fall: without a reset point in the world the field is set
        // to null, so a test that needs one creates it first.
        Set(noise, "objectResetPos", arena.World.Find(ObjectNames.ObjectResetPoint)?.Transform);
        Set(noise, "objectResetPosMonster", arena.World.Find(ObjectNames.ObjectResetPointMonster)?.Transform);
        Set(noise, "ParentObject", prop);
        Set(noise, "trigger", volume);
        Set(noise, "extraCollider", arena.World.CreateObject("Flap", prop.Transform));
        // Some kinds hold an array of clips and others a single one. The value has to match the
        // field's type, or SetValue throws an ArgumentException.
        Set(noise, "ObjectLjud", type.GetField("ObjectLjud")?.FieldType == typeof(AudioClip[]) ? new[] { sound } : sound);
        return new Drop(prop, volume, noise);
    }

    /// <summary>
    /// Finds public instance fields only; for any other name GetField gives null and nothing is
    /// written.
    /// </summary>
    private static void Set(Component c, string field, object? value) => c.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)?.SetValue(c, value);

    /// <summary>Lifts the prop clear of the floor and sets it down again: one more landing.</summary>
    private static void Reland(HuntArena arena, Drop drop)
    {
        // The resting place is remembered so the second landing happens on the same slab, in the
        // same pose.
        var rest = drop.Prop.Transform.Position;
        drop.Prop.Transform.Position = rest + new Vector3(0f, 2f, 0f);
        // A kinematic body doesn't fall, so the prop hangs clear of the slab for three frames and
        // the contact ends. It stays kinematic afterwards: the new contact comes from putting it
        // back, not from a fall.
        if (drop.Prop.GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = true;
        arena.Step(3);
        drop.Prop.Transform.Position = rest;
        arena.Step(3);
    }

    /// <summary>
    /// Looks for a marker by name anywhere in the world, so one left from an earlier landing counts
    /// as well. Tests of a second landing therefore read the flags instead.
    /// </summary>
    private static bool Heard(HuntArena arena) =>
        arena.World.Find(ObjectNames.NoiseMarker) != null || arena.World.Find(ObjectNames.NoiseMarkerBrumlek) != null;

    /// <summary>Every flag a noise may write, set the other way, so a test sees which ones it wrote.</summary>
    private static void Unheard(EnemyAI brain)
    {
        // Each value is the opposite of what Written looks for, with 3 standing for a search timer
        // that nobody has set to zero.
        brain.hagvorHearObject = false;
        brain.startTimerSearch = true;
        brain.HagvorSearching = true;
        brain.resetSafeTimer = true;
        brain.timerSearch = 3f;
    }

    /// <summary>
    /// Counts how many flags were written in this fixed order and stops at the first untouched one.
    /// A noise that writes the first four but leaves timerSearch at 3 gives 4, and one that also
    /// zeroes it gives 5. If hagvorHearObject is still false the answer is 0, whatever the others
    /// hold.
    /// </summary>
    private static int Written(EnemyAI brain) =>
        !brain.hagvorHearObject ? 0 :
        brain.startTimerSearch ? 1 :
        brain.HagvorSearching ? 2 :
        brain.resetSafeTimer ? 3 :
        brain.timerSearch != 0f ? 4 : 5;

    /// <summary>
    /// The flags, the marker and the sound are separate columns because they don't always go
    /// together: HandObjectFallsOnes on Concrete leaves a marker and sounds but writes no flags,
    /// while babyCallHagvor on Golv writes all five without playing the thud. A flag count of 4
    /// means the kind leaves the search timer alone.
    /// </summary>
    public static TheoryData<string, string, int, int, int, bool, bool> Heards() => new()
    {
        // class, floor, enemy mode, her flags, his flags, a marker placed, its sound played
        { nameof(objectFallFloor), Tags.Golv, EnemyMode.Both, 5, 0, true, true },
        { nameof(objectFallFloor), Tags.Golv, EnemyMode.OnlyBrumlek, 5, 0, true, true },
        { nameof(kartongTrigger), Tags.Golv, EnemyMode.Both, 5, 0, true, true },
        { nameof(kartongTrigger), Tags.Balkong, EnemyMode.Both, 0, 0, false, false },
        { nameof(ObjectFallFloorMultiple), Tags.Golv, EnemyMode.OnlyBrumlek, 4, 0, true, false },
        { nameof(ObjectFallFloorDestroys), Tags.Golv, EnemyMode.Both, 4, 0, true, true },
        { nameof(ObjectFallFloorDestroys), Tags.Concrete, EnemyMode.Both, 0, 0, false, false },
        { nameof(ljusstakeFallFloar), Tags.Golv, EnemyMode.Both, 5, 0, true, true },
        { nameof(ljusstakeFallFloar), Tags.Balkong, EnemyMode.Both, 0, 0, false, false },
        { nameof(objectsFallFloorTavla), Tags.Golv, EnemyMode.Both, 5, 0, true, true },
        { nameof(objectsFallFloorTavla), Tags.Concrete, EnemyMode.Both, 0, 0, false, false },
        { nameof(babyCallHagvor), Tags.Golv, EnemyMode.Both, 5, 0, true, false },
        { nameof(babyCallHagvor), Tags.Concrete, EnemyMode.Both, 0, 0, false, false },
        { nameof(ChristmasTreeFalls), Tags.Golv, EnemyMode.Both, 5, 0, true, true },
        { nameof(ChristmasTreeFalls), Tags.Balkong, EnemyMode.OnlyBrumlek, 0, 0, true, true },
        { nameof(MakeNoiceAndDestroys), Tags.Concrete, EnemyMode.Both, 5, 0, true, true },
        { nameof(MakeNoiceAndDestroys), Tags.Grus, EnemyMode.Both, 0, 0, false, false },
        { nameof(noiceObjectFalls), Tags.Balkong, EnemyMode.OnlyBrumlek, 4, 0, true, false },
        { nameof(noiceObjectFalls), Tags.Concrete, EnemyMode.Both, 0, 0, false, false },
        { nameof(NoiceObjectBrumlek), Tags.Concrete, EnemyMode.Both, 0, 0, false, false },
        { nameof(NoiceObjectBrumlek), Tags.Golv, EnemyMode.OnlyHagvor, 0, 5, true, false },
        { nameof(noiceObjectHagvorBrumlek), Tags.Balkong, EnemyMode.OnlyBrumlek, 0, 5, true, false },
        { nameof(noiceObjectHagvorBrumlek), Tags.Grus, EnemyMode.Both, 0, 0, false, false },
        { nameof(PlanksMakesSound), Tags.Golv, EnemyMode.OnlyBrumlek, 5, 0, true, true },
        { nameof(KartongMakeSound), Tags.Golv, EnemyMode.Both, 5, 0, true, true },
        { nameof(objectSoundAndDestroys), Tags.Golv, EnemyMode.Both, 5, 0, true, true },
        { nameof(objectSoundAndDestroys), Tags.Concrete, EnemyMode.Both, 0, 0, false, false },
        { nameof(arrowFalls), Tags.Golv, EnemyMode.OnlyBrumlek, 4, 0, true, true },
        { nameof(arrowFalls), Tags.Balkong, EnemyMode.Both, 0, 0, false, false },
        { nameof(HandObjectFalls), Tags.Balkong, EnemyMode.Both, 5, 0, true, true },
        { nameof(HandObjectFallsOnes), Tags.Golv, EnemyMode.Both, 5, 0, true, true },
        { nameof(HandObjectFallsOnes), Tags.Concrete, EnemyMode.OnlyBrumlek, 0, 0, true, true },
        { nameof(HandObjectFallsOnes), Tags.Grus, EnemyMode.Both, 0, 0, false, false },
    };

    [Theory]
    [MemberData(nameof(Heards))]
    public void Each_kind_is_heard_on_its_floors_with_its_flags_and_its_sound(string kind, string floor, int mode, int herFlags, int hisFlags,
        bool marked, bool sounded)
    {
        var arena = Arena(mode);
        Slab(arena, at, floor);
        Fall(arena, kind, at);
        // The condition is never met, so the arena runs the full 1.2 seconds. A fixed time is
        // needed because many rows expect nothing to happen, and there is no event to wait for.
        arena.RunUntil(() => false, 1.2f);

        Assert.Equal(herFlags, Written(arena.Her));
        Assert.Equal(hisFlags, Written(arena.Him));
        Assert.Equal(marked, Heard(arena));
        // An exact count also catches a landing that plays its clip twice.
        Assert.Equal(sounded ? 1 : 0, arena.Sounds.CountOf(Thud));
    }

    /// <summary>
    /// HandObjectFalls and HandObjectFallsOnes part ways on OutsideTak, where only the first
    /// sounds, though both sound on the walls. A change to one should not be copied to the other
    /// without checking these rows.
    /// </summary>
    public static TheoryData<string, string, bool> Answers() => new()
    {
        // class, what it lands on, whether it sounds; none of these is heard
        { nameof(objectFallFloor), Tags.GolvVind, true },
        { nameof(kartongTrigger), Tags.GolvVind, true },
        { nameof(ljusstakeFallFloar), Tags.GolvVind, false },
        { nameof(HandObjectFalls), Tags.GolvVind, true },
        { nameof(HandObjectFalls), NoiseFalls.Walls, true },
        { nameof(HandObjectFalls), Tags.OutsideTak, true },
        { nameof(HandObjectFallsOnes), NoiseFalls.Walls, true },
        { nameof(HandObjectFallsOnes), Tags.OutsideTak, false },
        { nameof(HandObjectFalls), Tags.Matta, false },
        { nameof(arrowFalls), Tags.GolvVind, false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_floor_that_only_sounds_a_kind_calls_nobody(string kind, string floor, bool sounds)
    {
        var arena = Arena();
        Slab(arena, at, floor);
        Fall(arena, kind, at);
        // Runs the full time for silent and sounding rows alike, so a late marker or flag would
        // still be noticed.
        arena.RunUntil(() => false, 1.2f);

        Assert.Equal(sounds ? 1 : 0, arena.Sounds.CountOf(Thud));
        Assert.Equal(0, Written(arena.Her));
        Assert.False(Heard(arena));
    }

    [Theory]
    [InlineData(nameof(HandObjectFalls))]
    [InlineData(nameof(HandObjectFallsOnes))]
    public void Once_an_item_has_touched_a_rug_the_walls_no_longer_sound_it(string kind)
    {
        var arena = Arena();
        // Both kinds do sound on the walls when dropped there directly, as the Answers rows show,
        // so silence later on can only come from having touched this rug.
        Slab(arena, at, Tags.Matta);
        var drop = Fall(arena, kind, at);
        arena.RunUntil(() => false, 1.2f);
        // Three metres from the rug, so the two one-metre slabs don't overlap and the second fall
        // touches the walls' tag alone.
        var wall = new Vector3(-3f, 0f, 6f);
        Slab(arena, wall, NoiseFalls.Walls);
        // The same prop is moved instead of a new one being dropped, since the rug contact is
        // remembered by its noise component.
        drop.Prop.Transform.Position = wall + new Vector3(0f, 0.5f, 0f);
        arena.RunUntil(() => false, 1.2f);

        Assert.Equal(0, arena.Sounds.CountOf(Thud));
    }

    /// <summary>
    /// The floor's tag picks the point: ResetFloor leads to the ordinary one and ObjectResetFloor
    /// to the monster's.
    /// </summary>
    public static TheoryData<string, string, string> Resets() => new()
    {
        // class, the floor out of the world, the reset point it is put back at
        { nameof(HandObjectFalls), Tags.ResetFloor, ObjectNames.ObjectResetPoint },
        { nameof(HandObjectFalls), Tags.ObjectResetFloor, ObjectNames.ObjectResetPointMonster },
        { nameof(HandObjectFallsOnes), Tags.ResetFloor, ObjectNames.ObjectResetPoint },
        { nameof(HandObjectFallsOnes), Tags.ObjectResetFloor, ObjectNames.ObjectResetPointMonster },
        { nameof(arrowFalls), Tags.ResetFloor, ObjectNames.ObjectResetPoint },
    };

    [Theory]
    [MemberData(nameof(Resets))]
    public void An_item_that_falls_out_of_the_world_is_put_back_at_its_reset_point_without_a_sound(string kind, string floor, string point)
    {
        var arena = Arena();
        // Both points exist in each case, so a kind that chose the wrong one would land 20 m from
        // the target and fail. They have to be created before Fall, which copies their transforms
        // into the noise.
        var reset = arena.World.CreateObject(ObjectNames.ObjectResetPoint);
        reset.Transform.Position = new Vector3(10f, 0.5f, 10f);
        var monster = arena.World.CreateObject(ObjectNames.ObjectResetPointMonster);
        monster.Transform.Position = new Vector3(-10f, 0.5f, 10f);
        Slab(arena, at, floor);
        var drop = Fall(arena, kind, at);
        var target = arena.World.Find(point)!.Transform.Position;

        // The distance is tested as the arena runs, so the prop is caught on arrival even if it
        // drops or rolls away from the point afterwards.
        var back = arena.RunUntil(() => Vector3.Distance(drop.Prop.Transform.Position, target) < 0.3f, 1.5f);
        // RunUntil gives the time it took, so anything under the 1.5 second limit means the
        // condition was met.
        Assert.True(back < 1.5f, $"{kind} is put back at {point}, but lies at {drop.Prop.Transform.Position}");
        Assert.Equal(0, arena.Sounds.CountOf(Thud));
        Assert.Equal(0, Written(arena.Her));
    }

    /// <summary>
    /// Being heard and making a sound are counted apart: HandObjectFalls sounds on both landings
    /// but calls her only on the first, and babyCallHagvor calls her twice without a thud.
    /// </summary>
    public static TheoryData<string, bool, int> SecondLandings() => new()
    {
        // class, whether a second landing is heard too, the sounds of both landings
        { nameof(MakeNoiceAndDestroys), false, 1 },
        { nameof(arrowFalls), false, 1 },
        { nameof(HandObjectFalls), false, 2 },
        { nameof(HandObjectFallsOnes), true, 2 },
        { nameof(ChristmasTreeFalls), true, 2 },
        { nameof(objectsFallFloorTavla), true, 2 },
        { nameof(babyCallHagvor), true, 0 },
        { nameof(PlanksMakesSound), true, 2 },
    };

    [Theory]
    [MemberData(nameof(SecondLandings))]
    public void Once_only_kinds_are_heard_on_their_first_landing_alone_the_others_on_each(string kind, bool heardAgain, int sounds)
    {
        var arena = Arena();
        Slab(arena, at, Tags.Golv);
        var drop = Fall(arena, kind, at);
        arena.RunUntil(() => Heard(arena), 1.5f);
        Assert.True(Heard(arena));
        // A few more frames let the first landing finish before the flags are put back, so none of
        // its writes can be taken for the second's.
        arena.Step(5);

        // Only the flags are reset. The sound log keeps running, which is why the expected sounds
        // cover both landings.
        Unheard(arena.Her);
        Reland(arena, drop);
        // These kinds write five flags or none on Golv, so 5 stands for a second landing that was
        // heard in full.
        Assert.Equal(heardAgain ? 5 : 0, Written(arena.Her));
        Assert.Equal(sounds, arena.Sounds.CountOf(Thud));
    }

    /// <summary>
    /// These rows cover the moment of hearing. What happens to the volume or the prop seconds later
    /// is in Aftermaths.
    /// </summary>
    public static TheoryData<string, bool> Volumes() => new()
    {
        // class, whether its own noise volume goes off as it is heard
        { nameof(objectFallFloor), true },
        { nameof(kartongTrigger), true },
        { nameof(ObjectFallFloorMultiple), true },
        { nameof(ObjectFallFloorDestroys), true },
        { nameof(ljusstakeFallFloar), true },
        { nameof(objectsFallFloorTavla), false },
        { nameof(babyCallHagvor), false },
        { nameof(ChristmasTreeFalls), false },
        { nameof(MakeNoiceAndDestroys), false },
        { nameof(PlanksMakesSound), false },
        { nameof(arrowFalls), false },
        { nameof(HandObjectFalls), false },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void The_kinds_that_say_so_switch_their_own_volume_off_as_they_are_heard(string kind, bool off)
    {
        var arena = Arena();
        Slab(arena, at, Tags.Golv);
        var drop = Fall(arena, kind, at);
        arena.RunUntil(() => Heard(arena), 1.5f);
        Assert.True(Heard(arena));

        // Read straight after the marker appears, so the collider has to go off with the noise and
        // not after a delay. Only the component is checked; its object must still be there.
        Assert.Equal(!off, drop.Volume.Required<Collider>().Enabled);
    }

    /// <summary>
    /// Fallen and Marked end in the same name suffix, so the name tells when the moment comes and
    /// the colliders and body tell which of the two it is.
    /// </summary>
    public enum Outcome
    {
        /// <summary>The prop lies still (its colliders off, its body kinematic) and takes the fallen mark.</summary>
        Fallen,
        /// <summary>The prop takes the fallen mark and is left as it lies.</summary>
        Marked,
        /// <summary>The prop is destroyed.</summary>
        PropGone,
        /// <summary>The noise volume's own object is destroyed.</summary>
        VolumeGone,
        /// <summary>The volume's object is switched off.</summary>
        VolumeOff,
        /// <summary>The player may walk through the prop.</summary>
        WalkThrough,
    }

    /// <summary>
    /// Seconds run from the moment the marker stands, not from the drop. Kinds that change twice
    /// have a row for each stage: ObjectFallFloorDestroys is marked as fallen after 3 seconds and
    /// its prop is destroyed after 13.
    /// </summary>
    public static TheoryData<string, float, Outcome> Aftermaths() => new()
    {
        // class, seconds after it was heard, what then becomes of it
        { nameof(objectFallFloor), 5f, Outcome.Fallen },
        { nameof(kartongTrigger), 5f, Outcome.Fallen },
        { nameof(ObjectFallFloorMultiple), 5f, Outcome.Fallen },
        { nameof(ObjectFallFloorDestroys), 3f, Outcome.Fallen },
        { nameof(ObjectFallFloorDestroys), 13f, Outcome.PropGone },
        { nameof(ljusstakeFallFloar), 3f, Outcome.Fallen },
        { nameof(objectsFallFloorTavla), 6f, Outcome.Fallen },
        { nameof(babyCallHagvor), 5f, Outcome.Marked },
        { nameof(MakeNoiceAndDestroys), 5f, Outcome.VolumeOff },
        { nameof(noiceObjectFalls), 5f, Outcome.VolumeGone },
        { nameof(NoiceObjectBrumlek), 5f, Outcome.VolumeGone },
        { nameof(noiceObjectHagvorBrumlek), 5f, Outcome.VolumeGone },
        { nameof(PlanksMakesSound), 2f, Outcome.WalkThrough },
        { nameof(KartongMakeSound), 2f, Outcome.WalkThrough },
        { nameof(objectSoundAndDestroys), 2f, Outcome.WalkThrough },
        { nameof(objectSoundAndDestroys), 12f, Outcome.PropGone },
    };

    [Theory]
    [MemberData(nameof(Aftermaths))]
    public void What_becomes_of_each_kind_comes_when_its_time_is_up(string kind, float seconds, Outcome outcome)
    {
        var arena = Arena();
        Slab(arena, at, Tags.Golv);
        var drop = Fall(arena, kind, at);
        arena.RunUntil(() => Heard(arena), 1.5f);
        Assert.True(Heard(arena));
        // Each outcome becomes a condition to wait for. The last arm serves WalkThrough, and its
        // cast holds only for kinds that are a PropThudForHer, so a new WalkThrough row needs such
        // a class.
        Func<bool> done = outcome switch
        {
            Outcome.Fallen => () => drop.Prop.Name.EndsWith(ObjectNames.CloneSuffix, StringComparison.Ordinal),
            Outcome.Marked => () => drop.Prop.Name.EndsWith(ObjectNames.CloneSuffix, StringComparison.Ordinal),
            Outcome.PropGone => () => drop.Prop.IsDestroyed,
            Outcome.VolumeGone => () => drop.Volume.IsDestroyed,
            Outcome.VolumeOff => () => !drop.Volume.ActiveSelf,
            _ => () => ((PropThudForHer)drop.Noise).haveMakedSound,
        };

        // The wait runs two seconds past the expected time so that a late change is measured and
        // not just missed. For a 5 second row, 4.9 to 5.1 passes, and a change that never comes
        // ends near 7 and fails.
        var took = arena.RunUntil(done, seconds + 2f);
        Assert.InRange(took, seconds - 0.1f, seconds + 0.1f);
        // For the other outcomes the awaited condition already is the whole result.
        if (outcome is not (Outcome.Fallen or Outcome.Marked))
            return;
        // Lying still needs both parts: each collider off and the body kinematic. A Marked prop
        // has to fail at least one of them, so the comparison below checks both outcomes.
        var lying = drop.Prop.GetComponents<Collider>().All(c => !c.Enabled) && drop.Prop.Required<Rigidbody>().IsKinematic;
        Assert.True(lying == (outcome == Outcome.Fallen), $"{kind} lies still where it fell: {outcome == Outcome.Fallen}");
    }

    [Fact]
    public void The_box_takes_its_extra_collider_away_as_it_lands()
    {
        var arena = Arena();
        Slab(arena, at, Tags.Golv);
        var drop = Fall(arena, nameof(kartongTrigger), at);
        // Fall hung this object under the prop and put it in the field, so its going inactive is
        // the work of the landing.
        var flap = ((kartongTrigger)drop.Noise).extraCollider;
        arena.RunUntil(() => Heard(arena), 1.5f);
        Assert.True(Heard(arena));
        Assert.False(flap.ActiveSelf);
    }

    [Fact]
    public void A_breaking_prop_that_lands_while_a_noise_marker_stands_renames_it_old()
    {
        var arena = Arena();
        Slab(arena, at, Tags.Golv);
        // Placed over 9 m from the landing, so the distance check at the end can't mistake the old
        // marker for the new one.
        var standing = arena.World.Instantiate(herMarker, new Vector3(3f, 0f, 3f), Quaternion.Identity);
        Fall(arena, nameof(ObjectFallFloorDestroys), at);
        // The standing marker already answers to the name, so waiting for just any marker would
        // end before the prop lands.
        arena.RunUntil(() => arena.World.Find(ObjectNames.NoiseMarker) is { } m && m != standing, 1.5f);
        Assert.Equal(ObjectNames.NoiseMarker + NoiseMarker.OldSuffix, standing.Name);
        Assert.True(Vector3.Distance(arena.World.Find(ObjectNames.NoiseMarker)!.Transform.Position, at) < 0.5f);
    }

    [Fact]
    public void The_painting_takes_the_fallen_mark_once_however_often_it_is_named()
    {
        var arena = Arena();
        Slab(arena, at, Tags.Golv);
        var drop = Fall(arena, nameof(objectsFallFloorTavla), at);
        var painting = (objectsFallFloorTavla)drop.Noise;
        // Called by hand twice before the painting's own naming, which comes about six seconds
        // after it is heard. The 8 second run takes that third one in, and the name must still end
        // in a single suffix.
        painting.nameIt();
        painting.nameIt();
        arena.RunUntil(() => false, 8f);
        Assert.Equal(nameof(objectsFallFloorTavla) + "Prop" + ObjectNames.CloneSuffix, drop.Prop.Name);
    }
}
