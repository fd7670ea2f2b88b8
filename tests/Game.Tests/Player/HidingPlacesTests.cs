/*
 * Plays the house world frame by frame through a TestPlayer and checks what hiding under a bed, in
 * a coffin, in the wardrobe or inside a trigger volume does to the player object, the main camera,
 * the buttons and the flags on the two enemies. Each test builds its own world, through Awake or
 * through ItemRoom when something must be in the hand, so no state passes between tests. Frames
 * have to run between an action and its check, which is why presses and flag changes are mostly
 * followed by Step or RunFor. Several tests set flags by hand or switch off playerCaught first, so
 * that a cleared flag can be traced to one cause.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Engine.Rendering;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Enemies;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Player;

/// <summary>The hiding places of the real house, used through the play screen as a player would.</summary>
public sealed class HidingPlacesTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// The default mode brings both enemies into the house, which Her and Him rely on: they use the
    /// looked-up object without a null check. Half a second runs before the baby is switched off
    /// and the player is wrapped.
    /// </summary>
    private static (HouseRun Run, TestPlayer Me) Awake(int difficulty = Difficulty.Practice, int mode = EnemyMode.Both)
    {
        var run = HouseRun.AfterStart(HouseRun.With((SettingKeys.DiffData, difficulty), (SettingKeys.EnemyMode, mode)));
        run.World.RunFor(0.5f);
        BabyAsleep(run.World);
        return (run, new TestPlayer(run.World));
    }

    /// <summary>
    /// Her and Him go through Find, while the player goes through Named, which still returns him
    /// when he is switched off; the tests read ActiveSelf as false from it.
    /// </summary>
    private static EnemyAIHagvor Her(World w) => w.Find(ObjectNames.HagvorParent)!.Required<EnemyAIHagvor>();
    private static EnemyAIBrumlek Him(World w) => w.Find(ObjectNames.BrumlekParent)!.Required<EnemyAIBrumlek>();
    private static GameObject Player(World w) => w.Named(ObjectNames.Player);

    /// <summary>
    /// Slot 0 is the general flag and slot n belongs to bed n, so a bed number indexes the array
    /// directly and new bool[5] means nobody is under a bed.
    /// </summary>
    private static bool[] BedFlags(EnemyAI e) => [e.playerHidingUnderBed, e.hidingUnderBed1, e.hidingUnderBed2, e.hidingUnderBed3, e.hidingUnderBed4];

    /// <summary>
    /// Bed number, then the yaw in degrees he must face on coming out: 180 turns the forward
    /// direction -Z into +Z.
    /// </summary>
    public static TheoryData<int, float> Beds => new() { { 1, 180f }, { 2, 180f }, { 3, -90f }, { 4, 90f } };

    /// <summary>
    /// One press hides him and a second press on the same button lets him out; the same Image,
    /// sounds and flags are read after each, so both halves must undo one another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Beds))]
    public void Under_each_bed_he_sees_from_its_own_camera_and_comes_out_at_its_own_place_and_angle(int bed, float yaw)
    {
        var (run, me) = Awake();
        var w = run.World;
        me.Trace = output.WriteLine;
        // He wakes beside bed 1, so only the other beds need a walk before their button shows.
        if (bed != 1)
            me.WalkTo($"Bed{bed}Out", within: 0.4f);
        me.WaitUntil(() => me.Shown($"BedButton{bed}"), 1f, $"bed {bed}'s hide button");
        var picture = w.Find($"BedButton{bed}")!.Required<Image>();
        var pictures = w.Find($"BedButton{bed}")!.Required<BedButtonBase>();
        Assert.Same(pictures.hideTexture, picture.Sprite);
        // Raised by hand first, since flags that were already down would pass the later check
        // without the press having done anything.
        Her(w).playerNearHagvor = Him(w).playerNearHagvor = true;
        me.Press($"BedButton{bed}");
        me.Step(2);

        Assert.False(Player(w).ActiveSelf);
        Assert.Same(pictures.UnhideTexture, picture.Sprite);
        Assert.Equal(1, run.Sounds.CountOf("bedNer"));
        Assert.False(Her(w).playerNearHagvor || Him(w).playerNearHagvor, "neither feels him near any more");
        // BedCams counts from 0 and the beds from 1, so bed 3 reads entry 2.
        Assert.Equal(ObjectNames.BedCams[bed - 1], Camera.Main(w)?.Name);
        // For bed 3 this gives true, false, false, true, false: the general flag and that bed's
        // own, with the other three required to stay down.
        var expected = new bool[5];
        expected[0] = expected[bed] = true;
        Assert.Equal(expected, BedFlags(Her(w)));
        Assert.Equal(expected, BedFlags(Him(w)));
        Assert.False(me.Shown(HouseHud.Joystick));
        // the view looks out past the foot of the bed, toward where he will stand up
        var view = Camera.Main(w)!.Transform;
        // Both directions are flattened, so the dot product compares headings: above 0.95 is
        // within about 18 degrees. Flat does not renormalize, so a view tilted steeply up or down
        // falls short as well.
        var outward = Vector3.Normalize(Flat(HousePlaces.Point($"Bed{bed}Out") - HousePlaces.Point($"Bed{bed}")));
        Assert.True(Vector3.Dot(Flat(view.Forward), outward) > 0.95f, $"bed {bed}'s view looks out from under it");

        // the capture manager also clears the enemies' bed flags each frame the player is on his feet; without it
        // only the bed's own way out does
        Player(w).Required<playerCaught>().Enabled = false;
        // Counted just before the press, so the check is on one more sound and not on the total so
        // far.
        var rose = run.Sounds.CountOf("bedUpp");
        me.Press($"BedButton{bed}");
        me.Step(2);
        Assert.Same(pictures.hideTexture, picture.Sprite);
        Assert.Equal(rose + 1, run.Sounds.CountOf("bedUpp"));

        var player = Player(w);
        Assert.True(player.ActiveSelf);
        var place = w.Find($"Bed{bed}OutPos")!.Transform.Position;
        Assert.True(Vector3.Distance(Flat(place), Flat(player.Transform.Position)) < 0.05f, $"out at bed {bed}'s place");
        // The world's forward, -Z, turned by the row's yaw. A dot product above 0.999 leaves about
        // 2.5 degrees of play.
        var facing = Vector3.Transform(-Vector3.UnitZ, MathUtil.Euler(0f, yaw, 0f));
        Assert.True(Vector3.Dot(player.Transform.Forward, facing) > 0.999f, $"facing yaw {yaw} out of bed {bed}");
        Assert.Equal(new bool[5], BedFlags(Her(w)));
        Assert.Equal(new bool[5], BedFlags(Him(w)));
        Assert.Equal(ObjectNames.MainCamera, Camera.Main(w)?.Name);
        Assert.True(me.Shown(HouseHud.Joystick));
    }

    /// <summary>
    /// Hides, turns the view by a drag, gets out and hides again; the heading must then be back
    /// where the first hiding put it.
    /// </summary>
    [Fact]
    public void A_look_round_under_the_bed_is_forgotten_the_next_time_he_slides_under()
    {
        var (run, me) = Awake();
        var w = run.World;
        me.WaitUntil(() => me.Shown("BedButton1"), 1f, "bed 1's hide button");
        me.Press("BedButton1");
        me.Step(2);
        var view = w.Find("BedView1")!.Transform;
        var outward = Vector3.Normalize(Flat(HousePlaces.Point("Bed1Out") - HousePlaces.Point("Bed1")));
        Assert.True(Vector3.Dot(Flat(view.Forward), outward) > 0.95f, "the view looks out from under the bed");

        // a finger drags across the look area: the view turns well away from the foot of the bed
        var look = w.Find(HouseHud.LookArea)!.Required<RectTransform>();
        // The look area's centre is in canvas units, and the UI scale turns it into the pointer's
        // coordinates.
        var at = look.CanvasRect.Center * w.UI.Scale;
        // The finger goes down and gets a frame of its own before it moves, so the drag starts
        // from a touch already seen.
        w.Input.SetPointer(LookFinger, at, true);
        me.Step();
        // Forty frames of 10 units each make a drag of 400, delivered as steady movement and not
        // as one jump.
        for (var i = 0; i < 40; i++)
        {
            at.X += 10f;
            w.Input.SetPointer(LookFinger, at, true);
            me.Step();
        }
        w.Input.SetPointer(LookFinger, at, false);
        me.Step();
        // Below 0.8 is more than about 37 degrees off. Without this check the last one would also
        // pass if the drag had turned nothing.
        Assert.True(Vector3.Dot(Flat(view.Forward), outward) < 0.8f, "the look turned the view");

        me.Press("BedButton1");
        me.Step(2);
        me.Press("BedButton1");
        me.Step(2);
        Assert.True(Vector3.Dot(Flat(view.Forward), outward) > 0.95f, "under the bed again, the view looks out once more");
    }

    /// <summary>
    /// The pointer's id. Touching down, moving and lifting must all carry the same one to count as
    /// a single drag.
    /// </summary>
    private const int LookFinger = 31;

    /// <summary>Who holds the player (the old man's flag for her catch, hers for his), and which way the view was told to look.</summary>
    public static TheoryData<bool, bool, bool, bool, string?> Views => new()
    {
        { true, false, false, false, null },
        { true, false, false, true, null },
        { true, false, true, false, ObjectNames.HagvorParent },
        { false, true, false, true, ObjectNames.BrumlekParent },
        { false, true, true, false, null },
        { true, true, true, true, ObjectNames.HagvorParent },
    };

    /// <summary>
    /// A turn needs both the order to look at an enemy and the flag that this enemy has him. In the
    /// second row the view is told to look at her but only his catch is flagged, so it stays; in
    /// the last row both pairs are complete and she wins.
    /// </summary>
    [Theory]
    [MemberData(nameof(Views))]
    public void The_bed_view_turns_only_toward_the_enemy_that_holds_the_player(bool lookAtHagvor, bool lookAtBrumlek, bool heSaysSheHasHim,
        bool sheSaysHeHasHim, string? turnsTo)
    {
        var (run, me) = Awake();
        var w = run.World;
        me.Press("BedButton1");
        me.Step(2);
        var view = w.Find("BedView1")!;
        var eyes = view.Required<bedEyes>();
        var look = w.Find(ObjectNames.BedCams[0])!.Required<CameraFollowExample>();
        // the two old people stand either side of the bed's foot, out of its view
        var foot = HousePlaces.Point("Bed1Out");
        w.Find(ObjectNames.HagvorParent)!.Transform.Position = foot + new Vector3(1.5f, 0f, -1.2f);
        w.Find(ObjectNames.BrumlekParent)!.Transform.Position = foot + new Vector3(-1.5f, 0f, -1.2f);
        // Read before the flags go up, as the heading that rows without a turn must keep.
        var before = view.Transform.Forward;

        eyes.lookAtHagvor = lookAtHagvor;
        eyes.lookAtBrumlek = lookAtBrumlek;
        // The flags are crossed: his component records that she has the player, and hers that he
        // has. Swapping the two lines would break the rows that expect a turn.
        Him(w).hagvorGetPlayer = heSaysSheHasHim;
        Her(w).brumlekGetPlayer = sheSaysHeHasHim;
        // Ninety frames leave the view time to finish turning before it is measured against a
        // tight limit.
        me.Step(90);

        if (turnsTo == null)
        {
            Assert.True(Vector3.Dot(before, view.Transform.Forward) > 0.9999f, "the view keeps its heading");
            Assert.True(look.Enabled, "he can still look round");
            return;
        }
        // Worked out after the frames have run, so it points to where the enemy stands now.
        var to = Vector3.Normalize(w.Find(turnsTo)!.Transform.Position - view.Transform.Position);
        Assert.True(Vector3.Dot(view.Transform.Forward, to) > 0.999f, $"the view looks at {turnsTo}");
        Assert.False(look.Enabled, "the look is taken from him");
    }

    public static TheoryData<string?, string> Hideouts => new()
    {
        // where he stands to hide (his own bed is where he wakes), and the hiding place's button
        { null, "BedButton1" }, { "Bed3Out", "BedButton3" }, { "CoffinHouseOut", "CoffinButton" }, { "CoffinBackyardOut", "CoffinButtonBackyard" },
    };

    /// <summary>
    /// The wrench is picked up from the floor through the screen, so the drop button is there for a
    /// real reason. It must be seen before hiding, or its absence afterwards would prove nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hideouts))]
    public void With_something_in_hand_the_drop_button_goes_while_he_hides_and_comes_back_when_he_is_out(string? place, string button)
    {
        var r = new ItemRoom();
        r.Me.Trace = output.WriteLine;
        r.Hold("wrench");
        if (place != null)
            r.Me.WalkTo(place, within: 0.4f);
        r.Me.WaitUntil(() => r.Me.Shown(button), 1f, $"{button} to show");
        Assert.True(r.Me.Shown(ItemScreen.DropButton));

        r.Me.Press(button);
        r.Me.Step(2);
        Assert.False(r.Me.Shown(ItemScreen.DropButton), "nothing is dropped from where he hides");
        r.Me.Press(button);
        r.Me.Step(2);
        Assert.True(r.Me.Shown(ItemScreen.DropButton));
        // The button's return alone could hide a lost item; the inventory's own flag shows that
        // the wrench stayed in hand through both presses.
        Assert.True(r.Has("havewrench"));
    }

    /// <summary>
    /// Unlike a bed, a coffin leaves the bed, hiding and hole flags of both enemies down, yet it
    /// still clears her sense of him being near.
    /// </summary>
    [Fact]
    public void A_coffin_tells_no_enemy_he_is_hidden_and_lets_him_out_where_it_stands()
    {
        var (run, me) = Awake();
        var w = run.World;
        me.Trace = output.WriteLine;
        var her = Her(w);
        var him = Him(w);
        me.WalkTo("CoffinHouseOut", within: 0.4f);
        me.WaitUntil(() => me.Shown("CoffinButton"), 1f, "the coffin's button");
        her.playerNearHagvor = true;
        me.Press("CoffinButton");
        me.Step(2);

        Assert.False(Player(w).ActiveSelf);
        Assert.Equal("CoffinHouseCam", Camera.Main(w)?.Name);
        Assert.False(her.playerNearHagvor);
        foreach (var e in new EnemyAI[] { her, him })
        {
            Assert.Equal(new bool[5], BedFlags(e));
            Assert.False(e.playerHiding || e.playerInHole);
        }
        // The lid is looked up beneath its own coffin, and the same transform is read again once
        // he is out.
        var lid = w.Find("CoffinHouse")!.Transform.Find("CoffinLock")!;
        Assert.Equal(0f, Signed(lid.LocalEulerAngles.X), 3);

        me.Press("CoffinButton");
        me.Step(2);

        var player = Player(w);
        Assert.True(player.ActiveSelf);
        Assert.True(Vector3.Distance(Flat(w.Find("CoffinHouseOutPos")!.Transform.Position), Flat(player.Transform.Position)) < 0.05f);
        Assert.True(Vector3.Dot(player.Transform.Forward, -Vector3.UnitZ) > 0.999f, "out of the coffin facing the world's forward");
        // Signed makes a slightly negative tilt comparable: an angle stored as 350 reads as -10
        // and passes, where the raw value would fail.
        Assert.True(Signed(lid.LocalEulerAngles.X) < -1f, "the lid lies ajar again");
    }

    /// <summary>
    /// Runs the end-of-day coroutine while he stands at the coffin, so he is moved away without
    /// walking out of its reach.
    /// </summary>
    [Fact]
    public void Taken_from_beside_a_coffin_he_wakes_without_its_button()
    {
        var (run, me) = Awake();
        var w = run.World;
        me.WalkTo("CoffinHouseOut", within: 0.4f);
        me.WaitUntil(() => me.Shown("CoffinButton"), 1f, "the coffin's button");

        // a capture's end of day takes him from where he stands to his bed
        var end = w.Find(ObjectNames.GameController)!.Required<endDay>();
        end.StartCoroutine(end.EndDay());
        var player = Player(w);
        // Two waits are needed: he is still on his feet when the coroutine starts, so waiting only
        // for him to be active could end at once, before the day has ended.
        run.RunUntil(() => !player.ActiveSelf, 10f);
        run.RunUntil(() => player.ActiveSelf && me.Shown(HouseHud.Joystick), 30f);
        me.Step(2);

        Assert.False(me.Shown("CoffinButton"), "no way into the cellar's coffin from the bedroom");
        Assert.True(me.Shown("BedButton1"));
        // The button must work as well as show, so it is pressed and the bed's camera has to take
        // over.
        me.Press("BedButton1");
        Assert.Equal(ObjectNames.BedCams[0], Camera.Main(w)?.Name);
    }

    /// <summary>
    /// Here the capture manager is set going through its own flags, and the coffin's button must be
    /// gone after a single frame, well before he is put to bed.
    /// </summary>
    [Fact]
    public void A_capture_beside_a_coffin_takes_its_button_away_and_he_wakes_in_his_bed()
    {
        var (run, me) = Awake();
        var w = run.World;
        me.Trace = output.WriteLine;
        me.WalkTo("CoffinHouseOut", within: 0.4f);
        me.WaitUntil(() => me.Shown("CoffinButton"), 1f, "the coffin's button");

        // the old woman's capture routine hands him over
        var caught = Player(w).Required<playerCaught>();
        caught.startFOV = true;
        caught.hagvorTakePlayer = true;
        me.Step();

        Assert.False(me.Shown("CoffinButton"), "no way into the coffin while she holds him");
        // Fails only if the button is found, carries the component and says he is hiding; a button
        // that cannot be found passes.
        Assert.False(w.Find("CoffinButton")?.GetComponent<CoffinButtonBase>() is { PlayerHiding: true });
        var player = Player(w);
        run.RunUntil(() => !player.ActiveSelf, 10f);
        run.RunUntil(() => player.ActiveSelf && me.Shown(HouseHud.Joystick), 30f);
        me.Step(2);
        Assert.Equal(ObjectNames.MainCamera, Camera.Main(w)?.Name);
        Assert.True(me.Shown("BedButton1"), "he wakes in his own bed");
        Assert.False(me.Shown("CoffinButton"));
    }

    /// <summary>
    /// Being shut in raises playerHiding on both enemies, and it must still be up two seconds
    /// later; it is read again only after he has opened the leaves and walked out to the bedroom.
    /// </summary>
    [Fact]
    public void In_the_wardrobe_both_enemies_know_he_hides_until_he_steps_out()
    {
        var (run, me) = Awake();
        var w = run.World;
        me.Trace = output.WriteLine;
        var her = Her(w);
        var him = Him(w);
        EnterWardrobe(me);

        Assert.True(her.playerHiding && him.playerHiding);
        foreach (var leaf in new[] { "WardrobeOldDoor1", "WardrobeOldDoor2" })
            Assert.Equal(HouseTags.WardrobeClosed, w.Find(leaf)!.Tag);
        me.Wait(2f);
        Assert.True(her.playerHiding && him.playerHiding, "still hidden while he stays");

        foreach (var leaf in new[] { "WardrobeOldDoor1", "WardrobeOldDoor2" })
            Use(me, leaf);
        me.WalkTo("OldBedroom");
        Assert.False(her.playerHiding || him.playerHiding);
    }

    /// <summary>Opens the wardrobe in the old couple's bedroom, steps in and pulls both leaves shut.</summary>
    internal static void EnterWardrobe(TestPlayer me)
    {
        me.WalkTo(new Vector3(-4.2f, 2.8f, -5.3f), within: 0.3f);
        // The same two leaves are used twice, first from outside to open them and then from inside
        // to shut them, because each use moves a leaf to its other state. The step in between has
        // a tighter tolerance, so that he stands well inside.
        foreach (var leaf in new[] { "WardrobeOldDoor1", "WardrobeOldDoor2" })
            Use(me, leaf);
        me.WalkTo(new Vector3(-4.2f, 2.8f, -6.35f), within: 0.15f);
        foreach (var leaf in new[] { "WardrobeOldDoor1", "WardrobeOldDoor2" })
            Use(me, leaf);
    }

    /// <summary>
    /// The tag is noted before the press, and the wait ends only when it has changed to something
    /// other than Untagged. A leaf that is merely untagged therefore does not count as moved, and
    /// callers can go straight on to the next one.
    /// </summary>
    private static void Use(TestPlayer me, string leaf)
    {
        me.Face(leaf);
        me.WaitUntil(() => me.Shown(HouseHud.UseButton), 1f, $"the use button over {leaf}");
        var before = me.World.Find(leaf)!.Tag;
        me.Press(HouseHud.UseButton);
        me.WaitUntil(() => me.World.Find(leaf)!.Tag != before && me.World.Find(leaf)!.Tag != Tags.Untagged, 3f, $"{leaf} to move");
    }

    /// <summary>Each hiding volume, the flags it sets on whom, and whether he must crouch to get in.</summary>
    public static TheoryData<string, bool, bool, bool> Volumes => new()
    {
        // volume, her playerHiding, her playerInHole, his playerHiding
        { "CrawlHoleVolume", true, true, false },
        { "DuctVolume", true, true, false },
        { "HidingSpotVolume", true, true, false },
        { "SaunaVolume", true, false, false },
        { "PrisonCellVolume", true, false, false },
        { "WardrobeChildInside", true, false, true },
    };

    /// <summary>
    /// He is put at the volume's centre, not walked in, and leaves by being switched off, so the
    /// flags have to fall without a walk out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Volumes))]
    public void Taken_from_a_hiding_volume_without_stepping_out_he_is_hidden_no_more(string volume, bool hiding, bool inHole, bool hisHiding)
    {
        var (run, _) = Awake();
        var w = run.World;
        var her = Her(w);
        var him = Him(w);
        var eye = w.Named(EnemyFigures.HagvorEyes);
        var player = Player(w);
        // he is there, as if he had walked in
        player.Transform.Position = w.Find(volume)!.Required<BoxCollider>().WorldBounds.Center;
        // The volume needs some frames to notice him. The check after it proves the flags really
        // rose, and that the row's other flags did not.
        w.RunFor(0.2f);
        Assert.Equal((hiding, inHole, hisHiding), (her.playerHiding, her.playerInHole, him.playerHiding));

        // taken away as a capture's end of day takes him: switched off, put in bed, no step out of the volume
        player.SetActive(false);
        player.Transform.Position = w.Find(ObjectNames.PlayerStartPos)!.Transform.Position;
        w.RunFor(0.1f);

        Assert.False(her.playerHiding || her.playerInHole || him.playerHiding, $"no hiding flag outlives him in {volume}");
        Assert.True(eye.ActiveSelf, "her eye is open again");
        // Back on his feet at the start position, he must not bring the flags up again through a
        // leftover contact with the volume.
        player.SetActive(true);
        w.RunFor(0.1f);
        Assert.False(her.playerHiding || her.playerInHole || him.playerHiding);
    }

    /// <summary>
    /// The flags are raised by hand with no volume involved, so only the end-of-day routines are
    /// left to lower them: first the ordinary one, then the one for a capture under a bed.
    /// </summary>
    [Fact]
    public void The_end_of_day_clears_every_hiding_flag()
    {
        var (run, _) = Awake();
        var w = run.World;
        var her = Her(w);
        var him = Him(w);
        her.playerHiding = her.playerInHole = him.playerHiding = him.playerInHole = true;
        var end = w.Find(ObjectNames.GameController)!.Required<endDay>();
        end.StartCoroutine(end.EndDay());
        run.RunUntil(() => !Player(w).ActiveSelf, 10f);

        Assert.False(her.playerHiding || her.playerInHole || him.playerHiding || him.playerInHole);

        var underBed = w.Find(ObjectNames.GameController)!.Required<playerCaughtUnderBed>();
        // The first routine must be over before the flags are raised again, or it could be the one
        // that clears them.
        run.RunUntil(() => !end.enDayStart, 5f);
        her.playerHiding = him.playerHiding = true;
        underBed.StartCoroutine(underBed.EndDayUnderBed());
        w.RunFor(7f);
        Assert.False(her.playerHiding || him.playerHiding);
    }

    [Fact]
    public void Every_bed_flag_goes_each_frame_he_is_on_his_feet_and_with_the_end_of_day_under_a_bed()
    {
        var (run, _) = Awake();
        var w = run.World;
        var brains = new EnemyAI[] { Her(w), Him(w) };
        // Raises all five flags on both enemies, a state no single bed produces, so that one left
        // uncleared shows up.
        void UnderEveryBed()
        {
            foreach (var e in brains)
                e.playerHidingUnderBed = e.hidingUnderBed1 = e.hidingUnderBed2 = e.hidingUnderBed3 = e.hidingUnderBed4 = true;
        }

        UnderEveryBed();
        // A few frames are enough here, because the player is up and playerCaught is still
        // enabled.
        w.RunFor(0.05f);
        Assert.All(brains, e => Assert.Equal(new bool[5], BedFlags(e)));

        // with the capture manager off, the end of day under a bed clears them itself
        Player(w).Required<playerCaught>().Enabled = false;
        UnderEveryBed();
        // Her look under the bed is a flag of its own, outside BedFlags, and is checked separately
        // at the end.
        Her(w).hagvorLookUnderBed = true;
        var underBed = w.Find(ObjectNames.GameController)!.Required<playerCaughtUnderBed>();
        underBed.StartCoroutine(underBed.EndDayUnderBed());
        w.RunFor(7f);
        Assert.All(brains, e => Assert.Equal(new bool[5], BedFlags(e)));
        Assert.False(Her(w).hagvorLookUnderBed);
    }

    /// <summary>
    /// A single crate with a collider visits four volumes in turn. Her flags must stay down in
    /// each, which shows that the volumes react to the player and not to just any body.
    /// </summary>
    [Fact]
    public void Something_else_in_a_hiding_volume_changes_nothing()
    {
        var (run, _) = Awake();
        var w = run.World;
        var her = Her(w);
        var crate = w.CreateObject("Crate");
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        // Kinematic, so gravity does not pull it out of the volume it is placed in.
        crate.AddComponent<Rigidbody>().IsKinematic = true;
        foreach (var volume in new[] { "CrawlHoleVolume", "DuctVolume", "SaunaVolume", "WardrobeOldInside" })
        {
            crate.Transform.Position = w.Find(volume)!.Required<BoxCollider>().WorldBounds.Center;
            w.RunFor(0.1f);
            Assert.False(her.playerHiding || her.playerInHole, $"a crate in {volume} is not the player");
        }
        Assert.True(w.Named(EnemyFigures.HagvorEyes).ActiveSelf);
    }

    /// <summary>
    /// Drops the height so that places and headings compare on the floor plane. The result is
    /// shorter than the input when that had a vertical part.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// Maps an angle from 0 to 360 onto -180 to 180: 350 becomes -10, while 180 and below stay as
    /// they are.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>The baby roams the house on every difficulty; these walks are about other things, so it sleeps.</summary>
    internal static void BabyAsleep(World w) => w.Objects.FindIncludingInactive(ObjectNames.PallidraBaby)?.SetActive(false);
}
