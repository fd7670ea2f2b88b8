using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The play screen: look area, joystick, buttons, centre dot, overlays, the black screen, the day titles and the two
/// lines of the first morning over them.
/// Later children draw on top, so the order below is the stacking order. The controls start hidden: the wake-up
/// shows them. The hubs wire the components here to the player.
/// </summary>
public static class HouseHud
{
    public const string Canvas = "HUD";
    public const string CoverCanvas = "HUDCovers";
    public const string BlackScreenMonsterEat = "BlackScreenMonsterEat";
    public const string GameOverText = "GameOverText";
    public const string LookArea = "LookArea";
    public const string Joystick = "Joystick";
    public const string JoystickKnob = "JoystickKnob";
    public const string LookHintLine = "LookHint";
    public const string OptionButton = "OptionButton";
    public const string PickUpButton = "PickUpButton";
    public const string UseButton = "UseButton";
    public const string MittPrick = "MittPrick";
    public const string BlackScreen = "BlackScreen";
    public const string BloodScreenDay4 = "BloodScreenDay4";
    public const string BloodScreen = "BloodScreen";
    public const string BloodScreenHit = "BloodScreenHit";
    public const string BloodScreenBiten = "BloodScreenBiten";
    public const string BloodScreenBabyBite = "BloodScreenBabyBite";
    public const string FreezeScreen = "FreezeScreen";
    public const string HagvorMessage = "HagvorMessage";
    public const string NeedToGetOutText = "NeedToGetOutText";
    public const string NeedSecurityKeyText = "NeedsecurityKeyText";
    public const string DoorBlockedText = "doorBlockedText";
    public const string CrouchStandSprite = "crouch";
    public const string CrouchDownSprite = "arrow";

    /// <summary>Title objects and their on-screen texts, day 1 to day 5.</summary>
    public static readonly IReadOnlyList<(string Name, string Content)> Titles = new[]
    {
        ("Day1Text", "Day 1"),
        ("Day2Text", "Day 2"),
        ("Day3Text", "Day 3"),
        ("Day4Text", "Day 4"),
        ("Day5LastDayText", "Day 5 - the last day"),
    };

    /// <summary>
    /// The look's drag scale: the look area reports units per second, which the look multiplies by the frame time,
    /// so a 1440-unit drag (or mouse move) turns the body once round at the default sensitivity at any frame rate.
    /// </summary>
    public const float LookSensitivity = 1f / 3000f;

    public static void Build(HouseContext house)
    {
        var hud = house.World.CreateObject(Canvas);
        hud.AddComponent<Canvas>();

        // the whole screen looks around; the controls drawn over it take their own presses first
        var look = Full(house.World, LookArea, hud);
        AddImage(look, Color.Clear);
        look.AddComponent<TouchArea>().Sensitivity = LookSensitivity;

        var dot = Rect(house.World, MittPrick, hud, Centre, Vector2.Zero, new Vector2(7f, 7f));
        AddImage(dot, new Color(0.95f, 0.92f, 0.88f, 0.75f), "circle", takesPointers: false);
        dot.SetActive(false);

        BuildJoystick(house.World, hud, look.Required<TouchArea>());
        BuildButtons(house.World, hud);

        Overlay(house.World, BloodScreenDay4, hud, new Color(0.45f, 0f, 0f, 0.22f));
        Overlay(house.World, BloodScreen, hud, new Color(0.6f, 0f, 0f, 0.45f));
        Overlay(house.World, BloodScreenHit, hud, new Color(0.7f, 0f, 0f, 0.5f));
        Overlay(house.World, BloodScreenBiten, hud, new Color(0.55f, 0.02f, 0.02f, 0.5f));
        Overlay(house.World, BloodScreenBabyBite, hud, new Color(0.5f, 0f, 0.01f, 0.85f), "vignette");
        // the frost shows by its fade alone: it is always on, clear until a freeze fades it in to full and out again
        Overlay(house.World, FreezeScreen, hud, new Color(0.75f, 0.88f, 1f, 1f), "frost", active: true);

        Hint(house.World, hud, NeedSecurityKeyText, "Locked. You need the security key.");
        Hint(house.World, hud, DoorBlockedText, "Something blocks the door from the other side.");

        // the black screen covers everything but the day titles, and starts opaque: the wake-up clears it
        Overlay(house.World, BlackScreen, hud, Color.Black, active: true);

        foreach (var (name, content) in Titles)
        {
            var title = Rect(house.World, name, hud, Centre, new Vector2(0f, -40f), new Vector2(1200f, 160f));
            var text = AddText(title, content, 112f, new Color(0.78f, 0.72f, 0.66f, 0f), bold: true);
            text.RaycastTarget = false;
        }

        // the practice line is read on the black before the first title, and goes like the other hints
        var message = Rect(house.World, HagvorMessage, hud, TopCentre, new Vector2(0f, 60f), new Vector2(900f, 50f));
        AddText(message, "Practice: nobody else is home. Learn the house.", 26f, new Color(0.9f, 0.85f, 0.75f, 0.9f)).RaycastTarget = false;
        message.AddComponent<TextInactive2>();
        message.SetActive(false);

        var getOut = Rect(house.World, NeedToGetOutText, hud, Centre, new Vector2(0f, 100f), new Vector2(900f, 50f));
        AddText(getOut, "I have to get out of this house.", 30f, new Color(0.92f, 0.86f, 0.78f, 0.95f)).RaycastTarget = false;
        getOut.AddComponent<TextInactivate>();
        getOut.SetActive(false);

        Covers(house.World);
    }

    /// <summary>
    /// The black cover of the monster, electric and spike captures and the game over's caption, on a screen of their
    /// own drawn over the play screen, so they lie over every widget that any area adds to it.
    /// </summary>
    private static void Covers(World world)
    {
        var covers = world.CreateObject(CoverCanvas);
        covers.AddComponent<Canvas>().SortOrder = 1;

        var black = world.CreateObject(BlackScreenMonsterEat, covers.Transform);
        black.AddComponent<RectTransform>().Stretch();
        black.AddComponent<Image>().Color = Color.Black;
        black.SetActive(false);

        var caption = world.CreateObject(GameOverText, covers.Transform);
        var rect = caption.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(1000f, 160f);
        rect.AnchoredPosition = new Vector2(0f, -40f);
        var text = caption.AddComponent<Text>();
        text.Content = "GAME OVER";
        text.FontSize = 96f;
        text.Bold = true;
        text.Color = new Color(0.7f, 0.05f, 0.03f);
        caption.SetActive(false);
    }

    private static void BuildJoystick(World world, GameObject hud, TouchArea look)
    {
        var parent = Full(world, ObjectNames.JoystickParent, hud);
        var stick = Rect(world, Joystick, parent, BottomLeft, new Vector2(180f, -180f), new Vector2(220f, 220f));
        AddImage(stick, new Color(0.1f, 0.1f, 0.1f, 0.35f), "circle");
        var knob = Rect(world, JoystickKnob, stick, Centre, Vector2.Zero, new Vector2(96f, 96f));
        AddImage(knob, new Color(0.85f, 0.82f, 0.78f, 0.6f), "circle");
        // the knob reaches the rim at full push
        var script = stick.AddComponent<NewJoystickScript>();
        script.offset = 2f;
        script.bgImage = stick.Required<Image>();
        script.joystickImage = knob.Required<Image>();
        // the movement keys steer the stick, so it shows them as the buttons show theirs
        var keys = Rect(world, "JoystickKeys", stick, new Vector2(0.5f, 1f), new Vector2(0f, 16f), new Vector2(220f, 26f));
        AddText(keys, "[W A S D]", 20f, new Color(0.93f, 0.89f, 0.8f, 0.9f), bold: true);
        // how to look with the mouse, read on the first morning: with the stick, it comes when the wake-up hands
        // over the controls and goes while a capture has them
        var hint = Rect(world, LookHintLine, parent, TopCentre, new Vector2(0f, 130f), new Vector2(800f, 42f));
        AddImage(hint, new Color(0.04f, 0.04f, 0.05f, 0.65f), takesPointers: false);
        AddText(hint, $"Press {KeyShortcut.Label(DesktopKeys.LookLock)} to look with the mouse ({KeyShortcut.Label(DesktopKeys.LookLock)} frees it), " +
            "or hold the right button", 22f, new Color(0.93f, 0.89f, 0.8f, 0.95f)).RaycastTarget = false;
        hint.AddComponent<LookHint>().lookArea = look;
        parent.SetActive(false);
    }

    private static void BuildButtons(World world, GameObject hud)
    {
        var crouchParent = Full(world, ObjectNames.CrouchButtonParent, hud);
        var crouch = AddButton(world, ObjectNames.PlayerHukarSigButton, crouchParent, BottomRight, new Vector2(-150f, -150f), 120f,
            "", DesktopKeys.Crouch, CrouchStandSprite);
        var crawl = crouch.GameObject.AddComponent<playerCrawl>();
        crawl.button = crouch.GameObject.Required<Image>();
        crawl.btn1 = crouch;
        crawl.standTexture = new Sprite(CrouchStandSprite);
        crawl.crouchTexture = new Sprite(CrouchDownSprite);
        crouchParent.SetActive(false);

        var pickUp = AddButton(world, PickUpButton, hud, BottomRight, new Vector2(-290f, -230f), 110f, "", DesktopKeys.PickUp, "hand");
        pickUp.GameObject.SetActive(false);
        var use = AddButton(world, UseButton, hud, BottomRight, new Vector2(-150f, -300f), 110f, "Use", DesktopKeys.Use);
        use.GameObject.AddComponent<pressOpenDoor>().btn1 = use;
        use.GameObject.SetActive(false);

        var option = AddButton(world, OptionButton, hud, TopRight, new Vector2(-60f, 60f), 70f, "", DesktopKeys.Pause, "pause");
        var open = option.GameObject.AddComponent<FiveDays.Game.Frontend.Ingame.clickOptionButtonIG>();
        open.optionButton = option.GameObject;
        open.btn1 = option;
        option.GameObject.SetActive(false);

        var beds = Full(world, ObjectNames.AllBedButtons, hud);
        beds.SetActive(false);
    }

    /// <summary>A hint line above the centre of the view, hidden until the use ray shows it.</summary>
    private static void Hint(World world, GameObject hud, string name, string content)
    {
        var go = Rect(world, name, hud, Centre, new Vector2(0f, 140f), new Vector2(900f, 50f));
        var text = AddText(go, content, 28f, new Color(0.92f, 0.86f, 0.78f, 0.95f));
        text.RaycastTarget = false;
        go.SetActive(false);
    }
}
