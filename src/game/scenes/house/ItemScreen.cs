/*
 * Adds the item controls to the house's existing play canvas and hands out the objects for other
 * code to switch. Build finds the canvas and runs the private constructor, which regroups two
 * buttons already there, creates the rest through Held and Line, and last sorts them in beneath
 * the blood overlay. The buttons, ring, symbol and texts created here start switched off, and
 * nothing in this class shows them: callers do that through the properties and Text. The tables of
 * names and words drive both creation and lookup, so a text missing from them cannot be fetched.
 */
using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The item controls and texts of the play screen: the ring in the middle of the view, the spin, drop, throw and
/// fire buttons in their holder groups (the capture and the morning switch the holders; the items switch the
/// buttons), the item names shown while the view rests on an item, and the hint texts.
/// </summary>
public sealed class ItemScreen
{
    /// <summary>
    /// These strings become the names of the created objects, so code that finds a control by name
    /// depends on them as much as the constructor does.
    /// </summary>
    public const string Buttons = "Buttons";
    public const string MittenRing = "MittenRing";
    public const string SpinButton = "SpinButton";
    public const string DropButtonHolder = "DropButtonHolder";
    public const string DropButton = "DropButton";
    public const string ThrowButtonHolder = "ThrowButtonHolder";
    public const string ThrowButton = "ThrowButton";
    public const string ShootButtonHolder = "ShootButtonHolder";
    public const string ShootButton = "ShootButton";
    public const string ShootStunButtonHolder = "ShootStunButtonHolder";
    public const string ShootTaserButton = "ShootTaserButton";
    public const string HelicopterSymbol = "HelicopterSymbol";

    /// <summary>The name of each item kind's name text, and its words (the pick-up ray spells six of the fields otherwise).</summary>
    public static readonly IReadOnlyList<(string Name, string Words)> NameTexts =
    [
        ("AvbitarTongText", "Cutting pliers"),
        ("DoorLockText", "Door lock"),
        ("CrowbarText", "Crowbar"),
        ("SafeKeyText", "Safe key"),
        ("PadlockKeyText", "Padlock key"),
        ("handleText", "Door handle"),
        ("sparkPlugText", "Spark plug"),
        ("boatKeyText", "Boat key"),
        ("gasCanText", "Gas can"),
        ("shotGunText", "Shotgun"),
        ("ammoText", "Shotgun shells"),
        ("burWheelText", "Hand wheel"),
        ("boatRattText", "Steering wheel"),
        ("taserGunText", "Taser"),
        ("taserGunAmmoText", "Taser dart"),
        ("weaponKeyText", "Weapon locker key"),
        ("securityKeyText", "Security key"),
        ("wrenchText", "Wrench"),
        ("specialKeyText", "Old key"),
        ("meatText", "Meat"),
        ("helicopterkeyText", "Helicopter key"),
        ("ducttapeText", "Duct tape"),
        ("tavelbitText", "Picture piece"),
        ("glassfuseText", "Glass fuse"),
        ("helicopterManualText", "Helicopter manual"),
        ("handgrenadeText", "Hand grenade"),
        ("teddyText", "Teddy bear"),
        ("carKeyText", "Car key"),
    ];

    /// <summary>Every hint text, by the inventory's field names, and its words.</summary>
    public static readonly IReadOnlyList<(string Name, string Words)> HintTexts =
    [
        ("NeedShotgunText", "Shotgun shells. You need a shotgun for them."),
        ("shotgunLoadedText", "The shotgun is already fully loaded."),
        ("TaserGunLoadedText", "The taser already holds a dart."),
        ("NeedBoatKeyText", "You need the boat key."),
        ("NeedCuttingPliersText", "You need something to cut it with."),
        ("NeedCrowbarText", "You need something to pry it loose."),
        ("NeedPadlockKeyText", "Locked. You need the padlock key."),
        ("NeedGasolineText", "It needs gasoline."),
        ("NeedDoorHandleText", "The door handle is missing."),
        ("NeedHandWheelText", "Something is missing here: a hand wheel would fit."),
        ("NeedSafeKeyText", "The safe is locked. You need its key."),
        ("NeedSparkPlugText", "The spark plug is missing."),
        ("CantopenDoorYetText", "The door won't open yet."),
        ("NeedboatRattText", "The steering wheel is missing."),
        ("NeedtaserGunText", "A taser dart. You need the taser for it."),
        ("CantStartTheBoatYetText", "The boat won't start yet."),
        ("NeedweaponKeyText", "The weapon locker is locked."),
        (HouseHud.NeedSecurityKeyText, "Locked. You need the security key."),
        ("NeedwrenchText", "It is screwed tight. You need a wrench."),
        ("NeedspecialKeyText", "An old keyhole. None of your keys fits."),
        ("CantDoThatYetText", "The wheel won't turn. Something holds it."),
        ("DirtyPlateText", "A dirty plate. Something to eat could go here."),
        ("needOpenGateFirst", "Open the sewer gate first."),
        ("somethingMissingHereText", "Something is missing here."),
        ("youCanControlHelicopterText", "Now you know how to fly the helicopter."),
        ("NeedglassFuseText", "An empty fuse holder."),
        ("NeedFixRotorBladeText", "A rotor blade is broken. Fix it first."),
        ("CantStartTheHelicopterYetText", "The helicopter won't start yet."),
        ("ThisCanEndBadlyText", "This can end badly..."),
        (HouseHud.DoorBlockedText, "Something blocks the door from the other side."),
    ];

    /// <summary>Hints that keep their own timer rather than the inventory's: the remote's get-closer text.</summary>
    public static readonly IReadOnlyList<(string Name, string Words)> OwnTimerTexts =
    [
        (SmallDoor.NeedToGetCloserText, "Get closer to the lock."),
    ];

    /// <summary>
    /// Item names and hints share this one lookup, filled only in the constructor. Names must
    /// differ across all three tables, since a repeated one would silently replace the earlier
    /// entry.
    /// </summary>
    private readonly Dictionary<string, GameObject> texts = new();

    private ItemScreen(World world, GameObject hud)
    {
        // Set before anything else because Held and Line take their parent from this property, not
        // from the argument.
        Hud = hud;
        // the pick-up and use buttons join the group that the exit switches off with the hand
        ButtonGroup = Full(world, Buttons, hud);
        // Passing false keeps each button's local placement values under the new parent instead of
        // recalculating them to hold its world position.
        foreach (var name in new[] { HouseHud.PickUpButton, HouseHud.UseButton })
            hud.Child(name).Transform.SetParent(ButtonGroup.Transform, false);

        var ring = Rect(world, MittenRing, hud, Centre, Vector2.Zero, new Vector2(44f, 44f));
        // The ring sits in the middle of the view, so it must let pointers through or it would
        // catch presses meant for what lies behind it.
        AddImage(ring, new Color(0.95f, 0.9f, 0.82f, 0.7f), "ring", takesPointers: false);
        ring.SetActive(false);
        Ring = ring;

        // The turn button answers to the same key as picking up. It goes straight into the button
        // group with no holder of its own, so it vanishes with that group even while its own
        // switch is on.
        Spin = AddButton(world, SpinButton, ButtonGroup, BottomRight, new Vector2(-290f, -230f), 110f, "Turn", DesktopKeys.PickUp).GameObject;
        Spin.SetActive(false);
        (DropHolder, Drop) = Held(world, DropButtonHolder, DropButton, new Vector2(-430f, -165f), "Drop", DesktopKeys.Drop);
        (ThrowHolder, Throw) = Held(world, ThrowButtonHolder, ThrowButton, new Vector2(-430f, -300f), "Throw", DesktopKeys.Throw);
        (ShootHolder, Shoot) = Held(world, ShootButtonHolder, ShootButton, new Vector2(-290f, -370f), "Fire", DesktopKeys.Fire);
        (ShootStunHolder, ShootTaser) = Held(world, ShootStunButtonHolder, ShootTaserButton, new Vector2(-290f, -370f), "Fire", DesktopKeys.Fire);
        // the fire buttons; the wiring tells each the weapon it fires
        Shoot.AddComponent<shootGunButton>().btn1 = Shoot.Required<Button>();
        ShootTaser.AddComponent<shootArrowButton>().btn1 = ShootTaser.Required<Button>();

        var symbol = Rect(world, HelicopterSymbol, hud, TopLeft, new Vector2(70f, 70f), new Vector2(64f, 40f));
        AddImage(symbol, new Color(0.3f, 0.75f, 0.4f, 0.8f), "round", takesPointers: false);
        // The label is a child of the symbol, so switching the symbol shows or hides both.
        var caption = Full(world, HelicopterSymbol + "Label", symbol);
        AddText(caption, "HELI", 16f, new Color(0.05f, 0.08f, 0.05f, 0.9f), bold: true).RaycastTarget = false;
        symbol.SetActive(false);
        Symbol = symbol;

        // Names sit 52 from the centre and hints 140. With boxes 44 high they span 30 to 74 and
        // 118 to 162, so a name and a hint can show together without touching, while two texts of
        // the same kind would overlap.
        foreach (var (name, words) in NameTexts)
            texts[name] = Line(world, name, words, new Vector2(0f, 52f), 24f);
        // A hint that already exists anywhere under the canvas is reused as it is, keeping its own
        // words, place and on or off state; the table's words count only when Line has to create
        // the text.
        foreach (var (name, words) in HintTexts.Concat(OwnTimerTexts))
            texts[name] = Descendant(hud, name) ?? Line(world, name, words, new Vector2(0f, 140f), 28f);

        // everything here draws under the overlays and the black screen, as the other controls do
        var below = hud.Child(HouseHud.BloodScreenDay4).Transform.GetSiblingIndex();
        // Each object takes the overlay's old index and pushes the overlay up by one: with the
        // overlay at 5, the button group lands on 5, the ring on 6, and so on, leaving the overlay
        // above the new controls. The index has to be read after the two buttons changed parent,
        // since their leaving shifts the canvas's children. Reused hints nested deeper are
        // skipped, because the index only means something among the canvas's direct children.
        foreach (var go in new[] { ButtonGroup, ring, DropHolder, ThrowHolder, ShootHolder, ShootStunHolder, symbol }.Concat(texts.Values))
            if (go.Transform.Parent == hud.Transform)
                go.Transform.SetSiblingIndex(below++);
    }

    public GameObject Hud { get; }
    public GameObject ButtonGroup { get; }
    public GameObject Ring { get; }
    public GameObject Spin { get; }
    /// <summary>
    /// A button shows only when both it and its holder are on. Switching a holder off and on again
    /// therefore brings back whatever state the items had given the button.
    /// </summary>
    public GameObject DropHolder { get; }
    public GameObject Drop { get; }
    public GameObject ThrowHolder { get; }
    public GameObject Throw { get; }
    public GameObject ShootHolder { get; }
    public GameObject Shoot { get; }
    /// <summary>
    /// Both fire buttons have the same place, size and key, so showing the two together would stack
    /// them.
    /// </summary>
    public GameObject ShootStunHolder { get; }
    public GameObject ShootTaser { get; }
    public GameObject Symbol { get; }

    /// <summary>
    /// Looked up by name at each read, and found in the group only because the constructor moved it
    /// there.
    /// </summary>
    public GameObject PickUpButton => ButtonGroup.Child(HouseHud.PickUpButton);

    /// <summary>
    /// Throws if the canvas does not exist yet, so the canvas must be built first. Call it once per
    /// house, as another run would add a second set of controls.
    /// </summary>
    public static ItemScreen Build(World world) =>
        new(world, world.Find(HouseHud.Canvas) ?? throw new InvalidOperationException("the house has no play screen to put the item controls on"));

    /// <summary>A name or hint text by its object's name.</summary>
    public GameObject Text(string name) =>
        texts.TryGetValue(name, out var go) ? go : throw new KeyNotFoundException($"the play screen has no item text '{name}'");

    private (GameObject Holder, GameObject Button) Held(World world, string holderName, string buttonName, Vector2 at, string label, string key)
    {
        var holder = Full(world, holderName, Hud);
        var button = AddButton(world, buttonName, holder, BottomRight, at, 96f, label, key).GameObject;
        // Only the button is switched off here; the holder is left as created for others to
        // switch.
        button.SetActive(false);
        return (holder, button);
    }

    private GameObject Line(World world, string name, string words, Vector2 at, float size)
    {
        var go = Rect(world, name, Hud, Centre, at, new Vector2(900f, 44f));
        // The box is 900 wide across the middle of the view, so it must not take pointers meant
        // for the controls or the scene.
        AddText(go, words, size, new Color(0.92f, 0.86f, 0.78f, 0.95f)).RaycastTarget = false;
        go.SetActive(false);
        return go;
    }
}
