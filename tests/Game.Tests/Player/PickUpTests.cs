/*
 * Checks how items are seen, taken, held, dropped, thrown and loaded, using the view and the
 * on-screen buttons in a furnished house. Each test makes a fresh Room, lays items from templates
 * in front of the player, turns the view on them and steps the world so the ray can answer. The
 * results are read from the inventory's flags and hand models, the texts and buttons shown, the
 * sounds counted, and the copies left in the world. The table ties an item's tag to its
 * differently spelled flag, hand and text names, and also feeds Held, which tells what the player
 * carries. Some tests set flags directly to reach states that play cannot.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Physics;
using FiveDays.Game.Common;
using FiveDays.Game.Flow;
using FiveDays.Game.Player;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Player;

/// <summary>The pick-up ray, the one-item inventory and its drop, played in the house with the controls.</summary>
public sealed class PickUpTests
{
    /// <summary>Every item kind: its tag, have-flag, hand model, name text (none for the vase) and the clip of its pick-up.</summary>
    private static readonly (string Tag, string Flag, string Hand, string? Name, string Sound)[] table =
    [
        ("avbitare", "haveAvbitare", "avbitare", "AvbitarTongText", "plockaUppObject"),
        ("doorLock", "havedoorlock", "doorlock", "DoorLockText", "plockaUppObject"),
        ("crowbar", "havecrowbar", "crowbar", "CrowbarText", "plockaUppCrowbar"),
        ("safekey", "havesafekey", "safekey", "SafeKeyText", "plockaUppNyckel"),
        ("padlockkey", "havepadlockkey", "padlockkey", "PadlockKeyText", "plockaUppNyckel"),
        ("handle", "havehandle", "handle", "handleText", "plockaUppObject"),
        ("sparkplug", "havesparkPlug", "sparkPlug", "sparkPlugText", "plockaUppObject"),
        ("boatkey", "haveboatKey", "boatKey", "boatKeyText", "plockaUppObject"),
        ("gascan", "havegasCan", "gasCan", "gasCanText", "plockaUppGascan"),
        ("shotgun", "haveshotGun", "shotGun", "shotGunText", "plockaUppObject"),
        ("doorburwheel", "haveburWheel", "burWheel", "burWheelText", "plockaUppObject"),
        ("boatratt", "haveboatRatt", "boatRatt", "boatRattText", "plockaUppObject"),
        ("tasergun", "havetaserGun", "taserGun", "taserGunText", "plockaUppObject"),
        ("weaponkey", "haveweaponKey", "weaponKey", "weaponKeyText", "plockaUppObject"),
        ("securitykey", "havesecurityKey", "securityKey", "securityKeyText", "plockaUppObject"),
        ("wrench", "havewrench", "wrench", "wrenchText", "plockaUppObject"),
        ("specialkey", "havespecialKey", "specialKey", "specialKeyText", "plockaUppObject"),
        ("vas", "havevas", "vas", null, "plockaUppObject"),
        ("meat", "havemeat", "meat", "meatText", "plockaUppObject"),
        ("helicopterkey", "havehelicopterKey", "helicopterKey", "helicopterkeyText", "plockaUppObject"),
        ("ducttape", "haveductTape", "ductTape", "ducttapeText", "plockaUppObject"),
        ("tavlabit1", "havetavelbit1", "tavelbit1", "tavelbitText", "plockaUppObject"),
        ("tavlabit2", "havetavelbit2", "tavelbit2", "tavelbitText", "plockaUppObject"),
        ("tavlabit3", "havetavelbit3", "tavelbit3", "tavelbitText", "plockaUppObject"),
        ("glassfuse", "haveglassFuse", "glassFuse", "glassfuseText", "plockaUppObject"),
        ("handgranat", "havehandgranat", "handgranat", "handgrenadeText", "plockaUppObject"),
    ];

    /// <summary>
    /// Adds to the shared item room a view of the whole inventory, so a test can prove that nothing
    /// else is held.
    /// </summary>
    private sealed class Room(int difficulty = Difficulty.Practice) : ItemRoom(difficulty)
    {
        /// <summary>
        /// Reads the flags anew each time it is enumerated and yields flag names, not tags, in
        /// table order; empty hands give an empty sequence. Darts and shells have no row in the
        /// table, so they do not show up here.
        /// </summary>
        public IEnumerable<string> Held() => table.Select(r => r.Flag).Where(Has);
    }

    /// <summary>
    /// Takes the whole table through one room and gathers the problems instead of stopping at the
    /// first, so a single run reports all the items that fail. Each pass must therefore leave the
    /// hands and the floor as it found them.
    /// </summary>
    [Fact]
    public void Every_item_is_taken_into_the_hand_with_its_flag_name_and_sound_and_dropped_as_a_fresh_copy()
    {
        var r = new Room();
        var problems = new List<string>();
        foreach (var (tag, flag, hand, name, sound) in table)
        {
            var item = r.Lay(tag);
            r.Me.Face(item);
            r.Me.Step(2);
            // The vase has no name text, so its null counts as shown. This is read before the
            // press, while the item is still there for the ray to rest on.
            var nameShown = name == null || r.Me.Shown(name);
            // Many items share a clip, so the count before the press is kept and exactly one more
            // is expected after it.
            var sounds = r.Run.Sounds.CountOf(sound);
            r.Me.Press(HouseHud.PickUpButton);
            r.Me.Step();
            // The hand model is a field of the inventory looked up by the table's spelling, such
            // as doorlock for the tag doorLock. A misspelled row throws here instead of being
            // listed as a problem.
            var handModel = (GameObject)typeof(InventoryController).GetField(hand)!.GetValue(r.Inventory)!;
            if (!nameShown)
                problems.Add($"{tag}: its name {name} was not shown while the ray rested on it");
            // A count of exactly one also catches a flag left over from an earlier item in the
            // loop.
            if (!item.IsDestroyed || !r.Has(flag) || r.Held().Count() != 1)
                problems.Add($"{tag}: taken {item.IsDestroyed}, held [{string.Join(", ", r.Held())}]");
            if (!handModel.ActiveInHierarchy || !r.Me.Shown(ItemScreen.DropButton))
                problems.Add($"{tag}: hand model shown {handModel.ActiveInHierarchy}, drop button {r.Me.Shown(ItemScreen.DropButton)}");
            if (r.Run.Sounds.CountOf(sound) != sounds + 1)
                problems.Add($"{tag}: no {sound}");

            r.Me.Press(ItemScreen.DropButton);
            r.Me.Wait(0.6f);
            // Matched by the template's name plus the clone suffix, since other things in the
            // house may carry the same tag. The list is fixed here, so the copies can be destroyed
            // while looping over it.
            var copies = r.World.FindAllWithTag(tag).Where(g => g.Name == r.Template(tag).Name + ObjectNames.CloneSuffix).ToList();
            // Exactly one copy is wanted: none means the item was lost in the drop, two that it
            // was doubled.
            if (r.Has(flag) || handModel.ActiveInHierarchy || r.Me.Shown(ItemScreen.DropButton) || copies.Count != 1)
                problems.Add($"{tag}: after the drop held {r.Has(flag)}, hand {handModel.ActiveInHierarchy}, copies {copies.Count}");
            foreach (var copy in copies)
                r.World.Destroy(copy);
            // Lets the world move on after the removal before the next item is laid.
            r.World.RunFor(0.1f);
        }
        // An empty list passes; otherwise the message carries one line per problem.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Taking_an_item_while_holding_another_drops_the_held_one_in_front_first()
    {
        var r = new Room();
        r.Take(r.Lay("avbitare"));
        Assert.True(r.Inventory.haveAvbitare);
        // Laid at 1.6, unlike the first item, which uses the default distance.
        r.Take(r.Lay("crowbar", 1.6f));
        r.Me.Wait(0.6f);

        // Compares the whole list, so the pliers' flag must be gone as well as the crowbar's set.
        Assert.Equal(["havecrowbar"], r.Held());
        Assert.True(r.Inventory.crowbar.ActiveInHierarchy);
        Assert.False(r.Inventory.avbitare.ActiveInHierarchy);
        // The template behind the tag avbitare is named CuttingPliers, so the dropped copy is
        // looked up by that name and not by its tag.
        var pliers = r.World.Find("CuttingPliers(Clone)");
        Assert.NotNull(pliers);
        // in front of the player, in the room
        Assert.True(Vector3.Distance(pliers.Transform.Position, r.Me.Feet) < 1.6f);
        // The 5 cm below floor level allows for how the model rests, while a copy that fell
        // through would be far lower.
        Assert.True(pliers.Transform.Position.Y > HouseLayout.Upper - 0.05f);
    }

    [Fact]
    public void The_drop_goes_in_the_fixed_order_and_the_throw_takes_only_the_grenade()
    {
        var r = new Room();
        // two flags at once cannot come about in play; the order still decides which of them the drop takes
        r.Inventory.havecrowbar = true;
        r.Inventory.havehandgranat = true;
        // Called directly with both flags up: it drops the crowbar and leaves the grenade, which
        // shows the crowbar comes earlier in the order.
        r.Inventory.CheckInventory();
        r.World.RunFor(0.5f);
        Assert.Equal(["havehandgranat"], r.Held());
        Assert.NotNull(r.World.Find("Crowbar(Clone)"));

        // Cleared by hand so that the next take starts with empty hands; with the flag still up,
        // taking would first drop a grenade.
        r.Inventory.havehandgranat = false;
        r.Take(r.Lay("handgranat"));
        Assert.True(r.Me.Shown(ItemScreen.ThrowButton));
        r.Me.Press(ItemScreen.ThrowButton);
        r.World.RunFor(0.2f);
        Assert.Empty(r.Held());
        Assert.False(r.Me.Shown(ItemScreen.ThrowButton));
        // A throw makes a different object from a drop, so finding this name already tells the two
        // apart.
        var thrown = r.World.Find("HandGrenadeThrown(Clone)");
        Assert.NotNull(thrown);
        Assert.True(thrown.Required<Rigidbody>().Velocity.Length() > 1f, "thrown, not dropped");
    }

    [Fact]
    public void A_dropped_item_lands_on_the_players_side_of_the_wall_he_faces()
    {
        var r = new Room();
        r.Take(r.Lay("padlockkey"));
        // nose to the bedroom's window wall, whose inner face stands at z 6.85
        r.Me.WalkTo(new Vector3(-2.9f, HouseLayout.Upper, 6.3f), 0.15f);
        r.Me.Push(Vector3.UnitZ, 0.4f);
        Assert.True(r.Me.View.Forward.Z > 0.9f, "he faces the wall");
        // With the wall's face at 6.85 this leaves less than 0.45 m in front of him, so a drop at
        // a fixed longer reach would end in or behind the wall.
        Assert.True(r.Me.Feet.Z > 6.4f, "he stands at the wall");
        r.Me.Press(ItemScreen.DropButton);
        r.Me.Wait(1.5f);
        var key = r.World.Find("PadlockKey(Clone)")!;
        Assert.True(key.Transform.Position.Z < 6.85f, $"the key lies at {key.Transform.Position}, in or beyond the wall");
        Assert.True(key.Transform.Position.Y > HouseLayout.Upper - 0.05f, "on the floor, not through it");
        // Steps back from the wall so that he can look down at the key and take it.
        r.Me.Push(-Vector3.UnitZ, 0.3f);
        r.Take(key);
        // Taking it again proves the key can be reached, which its position alone would not.
        Assert.True(r.Inventory.havepadlockkey);
    }

    [Fact]
    public void Both_rays_stop_at_a_wall_in_front_of_what_they_would_use()
    {
        var r = new Room();
        // an item and a usable thing on the landing, behind the bedroom's east wall, and the same pair in the room
        GameObject Usable(Vector3 at)
        {
            // Carries the radio's tag and the usable layer with a box of its own, so the ray can
            // find it without a real radio's script.
            var go = r.World.CreateObject("TestRadio");
            go.Transform.Position = at;
            go.Tag = "radio";
            go.Layer = GameLayers.Usable;
            go.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
            return go;
        }
        // From x -2.75 the pair behind the wall is about 1.35 m away and the pair in the room
        // about 0.9 m. Both are well inside the ray's 4.5 m, so only the wall can explain a hidden
        // button.
        r.Me.WalkTo(new Vector3(-2.75f, HouseLayout.Upper, 4.5f), 0.15f);
        var eye = r.Me.View.Position;
        var itemBehind = r.World.Instantiate(r.Template("crowbar"), new Vector3(-1.4f, HouseLayout.Upper + 0.1f, 4.2f), Quaternion.Identity);
        var usableBehind = Usable(new Vector3(-1.4f, eye.Y, 4.9f));
        var itemHere = r.World.Instantiate(r.Template("crowbar"), new Vector3(-3.6f, HouseLayout.Upper + 0.1f, 4.2f), Quaternion.Identity);
        var usableHere = Usable(new Vector3(-3.7f, eye.Y, 4.9f));
        // Lets the two crowbars come to rest before the view is turned on them.
        r.World.RunFor(0.5f);
        foreach (var (target, button, seen) in new[]
                 {
                     (itemBehind, HouseHud.PickUpButton, false), (usableBehind, HouseHud.UseButton, false),
                     (itemHere, HouseHud.PickUpButton, true), (usableHere, HouseHud.UseButton, true),
                 })
        {
            r.Me.Face(target);
            r.Me.Step(3);
            // The assertion fails only when the button differs from what was expected, so the
            // message can print the opposite of seen as what was found.
            Assert.True(seen == r.Me.Shown(button), $"{target.Name} at {target.Transform.Position}: {button} shown {!seen}");
        }
    }

    /// <summary>
    /// Follows the shells through the three answers they can get: refused without a gun, loaded at
    /// one and two, refused again when the gun is full. A refused box must stay in the world.
    /// </summary>
    [Fact]
    public void Shells_load_the_shotgun_up_to_two_and_wait_while_it_is_full_or_missing()
    {
        var r = new Room();
        var gun = r.World.Find(ObjectNames.GameController)!.Required<checkShotgun>();
        var shells = r.Lay("ammo");
        r.Take(shells);
        // The box is left lying and used again below, as the first shell that loads.
        Assert.False(shells.IsDestroyed);
        Assert.True(r.Me.Shown("NeedShotgunText"));

        r.Take(r.Lay("shotgun", 1.6f));
        Assert.False(r.Me.Shown(ItemScreen.ShootButton), "an empty gun shows no fire button");
        foreach (var n in new[] { 1f, 2f })
        {
            // The first round takes the box refused earlier, the second a new one, so the count
            // goes 1, then 2.
            var box = n == 1f ? shells : r.Lay("ammo");
            r.Take(box);
            Assert.True(box.IsDestroyed);
            Assert.Equal(n, gun.HowMuchAmmo);
        }
        Assert.True(gun.Loaded && r.Me.Shown(ItemScreen.ShootButton));
        Assert.True(r.World.Find(HouseItems.GunRay)!.Required<shootGun>().readyToShoot);
        // A third box meets a full gun: it stays where it is, the count stays at 2 and the text
        // says why.
        var third = r.Lay("ammo");
        r.Take(third);
        Assert.False(third.IsDestroyed);
        Assert.True(r.Me.Shown("shotgunLoadedText"));
        Assert.Equal(2f, gun.HowMuchAmmo);
    }

    [Fact]
    public void A_hint_the_ray_shows_under_its_own_name_is_hidden_by_the_timer_three_seconds_later()
    {
        var r = new Room();
        // each name the ray spells apart from the inventory is the same text on the screen
        foreach (var (rayField, inventoryField) in new[]
                 {
                     ("PadlockkeyText", "PadlockKeyText"), ("safeKeyText", "SafeKeyText"), ("ShotgunText", "shotGunText"), ("AmmoText", "ammoText"),
                     ("burwheelText", "burWheelText"), ("tavlabitText", "tavelbitText"), ("ShotgunLoadedText", "shotgunLoadedText"),
                     ("NeedGlassfuseText", "NeedglassFuseText"), ("NeedToFixThatText", "NeedFixRotorBladeText"),
                 })
            Assert.Same(typeof(InventoryController).GetField(inventoryField)!.GetValue(r.Inventory),
                typeof(PickUp).GetField(rayField)!.GetValue(r.Ray));

        // the fuse holder of the trap door, without the fuse: its hint is the ray's own field
        r.Me.UseItemOn("LitenBom");
        r.Me.UseItemOn("GlassFuseHolder");
        // The screen object is named as the inventory spells it, while the ray reaches the same
        // text through its own field NeedGlassfuseText.
        Assert.True(r.Me.Shown("NeedglassFuseText"));
        r.Me.Wait(2.5f);
        Assert.True(r.Me.Shown("NeedglassFuseText"));
        // The checks fall at 2.5 and 3.5 seconds, on either side of the three seconds after which
        // the timer hides the hint.
        r.Me.Wait(1f);
        Assert.False(r.Me.Shown("NeedglassFuseText"));
    }

    [Fact]
    public void While_the_player_is_taken_a_waiting_press_is_neither_used_nor_lost()
    {
        var r = new Room();
        var item = r.Lay("wrench");
        r.Me.Face(item);
        r.Ray.playerTaken = true;
        // Sets the press directly, as if the button had been pushed just before he was taken.
        r.Ray.pickUp = true;
        r.World.RunFor(0.5f);
        Assert.False(r.Me.Shown(HouseHud.PickUpButton));
        // The press must still be waiting: cleared, it would be lost; acted on, the wrench would
        // be gone.
        Assert.True(r.Ray.pickUp);
        Assert.False(item.IsDestroyed);
        r.Ray.playerTaken = false;
        // No new press is made, so the wrench can only be taken by the one that waited.
        r.Me.Step(2);
        Assert.True(item.IsDestroyed);
        Assert.True(r.Inventory.havewrench);
    }

    [Fact]
    public void The_kitchen_meat_comes_back_half_a_minute_after_it_is_taken_unless_some_still_lies_there()
    {
        var r = new Room();
        var meat = r.World.Find(InventoryController.SpawnedMeat);
        Assert.NotNull(meat);
        r.Me.Take(meat);
        Assert.True(r.Inventory.havemeat);
        r.World.RunFor(29f);
        Assert.Null(r.World.Find(InventoryController.SpawnedMeat));
        // 29 seconds find no meat and 30.5 find it, which brackets the half minute.
        r.World.RunFor(1.5f);
        var back = r.World.Find(InventoryController.SpawnedMeat);
        Assert.NotNull(back);
        // The return picks among three places, so any of them will do, but the position has to
        // match one exactly.
        Assert.Contains(back.Transform.Position, new[] { r.Inventory.spawnMeat1, r.Inventory.spawnMeat2, r.Inventory.spawnMeat3 }
            .Select(p => p.Transform.Position));

        // a second taking starts its own return, which finds meat lying there and makes none
        r.Inventory.spawnNewMeat();
        r.World.RunFor(31f);
        // Fails on two pieces as well as on none, so the meat already there must also have stayed.
        Assert.Single(r.World.Objects.All, go => go.Name == InventoryController.SpawnedMeat);
    }
    /// <summary>An item held still in the air at the height of the eyes, this far from them along a flat heading.</summary>
    private static GameObject Float(Room r, string tag, Vector3 heading, float metres)
    {
        // The heading is brought to length 1 first, so only metres sets the distance: (1, 0, -1.1)
        // is about 1.49 long and would otherwise put 4.3 at about 6.4 m.
        var item = r.World.Instantiate(r.Template(tag), r.Me.View.Position + Vector3.Normalize(heading) * metres, Quaternion.Identity);
        // Keeps the item from falling out of the line of sight.
        item.Required<Rigidbody>().IsKinematic = true;
        r.World.RunFor(0.1f);
        return item;
    }

    /// <summary>
    /// The two distances lie on either side of 4.5 m, with enough margin for the key's own size,
    /// since they are measured to its middle.
    /// </summary>
    [Theory]
    // metres from the eyes to the middle of a key held at their height, whether the ray reaches it
    [InlineData(4.3f, true)]
    [InlineData(4.8f, false)]
    public void The_ray_reaches_four_and_a_half_metres(float metres, bool reached)
    {
        var r = new Room();
        // from the bedroom's south-west corner, across the room toward its door
        r.Me.WalkTo(new Vector3(-7.2f, HouseLayout.Upper, 6.3f), 0.2f);
        var key = Float(r, "padlockkey", new Vector3(1f, 0f, -1.1f), metres);
        r.Me.Face(key);
        r.Me.Step(2);
        Assert.Equal(reached, r.Me.Shown(HouseHud.PickUpButton));
        // The name and the button hang on the same reach, so one without the other is an error.
        Assert.Equal(reached, r.Me.Shown("PadlockKeyText"));
    }

    [Theory]
    // what stands right behind a key the view rested on, as the view turns to it, and whether the key's name and the
    // ring stay (the pick-up button goes in every case); with nothing there the view goes on to the floor and the room
    [InlineData("nothing", false)]
    [InlineData(Tags.Untagged, false)]
    [InlineData("smalldoorLocked", true)]
    public void Turning_from_an_item_hides_the_pick_up_button_and_its_name_unless_the_view_rests_on_a_locked_cupboard_door(
        string thing, bool nameStays)
    {
        var r = new Room();
        var key = r.Lay("padlockkey");
        r.Me.Face(key);
        r.Me.Step(2);
        // All three must be on screen first, or their absence after the turn would prove nothing.
        Assert.True(r.Me.Shown(HouseHud.PickUpButton) && r.Me.Shown("PadlockKeyText") && r.Me.Shown(ItemScreen.MittenRing));

        // a board on the ray's layer standing on the floor right behind the key, so the view slides from one onto the other
        var ahead = Vector3.Normalize(Flat(key.Transform.Position - r.Me.Feet));
        var spot = r.World.CreateObject("BehindTheKey");
        // The spot lies 0.2 m beyond the key on the same line: a key 1.2 m away puts it at 1.4 m.
        // At 0.35 m up, a board 0.7 m high stands with its lower edge on the floor.
        spot.Transform.Position = r.Me.Feet + ahead * (Vector3.Distance(Flat(key.Transform.Position), Flat(r.Me.Feet)) + 0.2f) +
                                  new Vector3(0f, 0.35f, 0f);
        // Turns the broad side of the board toward him, so its 0.1 m thickness lies along the
        // view.
        spot.Transform.Rotation = MathUtil.LookRotation(ahead);
        // Without a board the spot stays an empty object with no collider, so he makes the same
        // turn and the ray passes through.
        if (thing != "nothing")
        {
            spot.Tag = thing;
            spot.Layer = GameLayers.Usable;
            spot.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.7f, 0.1f);
        }
        // Runs one frame with the board in place while he still looks at the key, before the view
        // moves.
        r.World.Step(TestPlayer.Frame);
        r.Me.Face(spot);
        r.Me.Step(2);

        Assert.False(r.Me.Shown(HouseHud.PickUpButton));
        Assert.Equal(nameStays, r.Me.Shown("PadlockKeyText"));
        Assert.Equal(nameStays, r.Me.Shown(ItemScreen.MittenRing));
    }

    /// <summary>
    /// Drops the height so that distances and directions run along the floor, whatever the height
    /// of the item.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    [Theory]
    // what the hand holds, whether a dart from the floor is taken, the text shown instead
    [InlineData(null, false, "NeedtaserGunText")]
    [InlineData("crowbar", false, "NeedtaserGunText")]
    [InlineData("tasergun", true, null)]
    [InlineData("a loaded taser", false, "TaserGunLoadedText")]
    public void A_dart_is_taken_only_into_a_held_taser_that_holds_none(string? held, bool taken, string? text)
    {
        var r = new Room();
        // The taser has to be in the hand before the dart, because a dart is only taken into a
        // held taser.
        if (held == "a loaded taser")
        {
            r.Hold("tasergun");
            r.Hold("taserarrow");
        }
        else if (held != null)
        {
            r.Hold(held);
        }
        var dart = r.Lay("taserarrow");
        r.Take(dart);
        r.Me.Step(2);

        Assert.Equal(taken, dart.IsDestroyed);
        // True for both taser cases by different ways: the empty one is loaded by the dart just
        // taken, the loaded one keeps the dart it had.
        Assert.Equal(held is "tasergun" or "a loaded taser", r.Me.Shown(ItemScreen.ShootTaserButton));
        Assert.Equal(held is "tasergun" or "a loaded taser", r.Ray.havetaserGunArrow);
        // The case where the dart is taken has no text to expect, so null skips the check.
        if (text != null)
            Assert.True(r.Me.Shown(text), $"{text} is shown");
    }
}
