/*
 * Builds the whole menu scene in one pass, making each object before the helpers that need a
 * reference to it. Sounds and music come first because their holders are passed on; the panel
 * groups follow, still empty, since the buttons on one panel point at another. BuildMainButtons
 * has to run before MenuSettings.Build, which takes the play component it returns. The controller
 * object comes after the panels and music it refers to. Once Build returns, the components it
 * attached and wired run the menu; this class keeps no state of its own.
 */
using FiveDays.Engine.UI;
using FiveDays.Game.Frontend;
using FiveDays.Game.Scenes.Menu;

namespace FiveDays.Game.Scenes;

/// <summary>
/// The menu: a dim bedroom behind the canvas, the main buttons, the settings screen, the consent question and the
/// loading screen. Sprites by name: "vignette", "menu-house" and "menu-house-nightmare" (the menu picture),
/// "head-right" and "head-left" (the old woman's head), "beartrap-open" and "beartrap-closed".
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// BuildMusic gives these names to two holders that start inactive, so a look-up by name has to
    /// include switched-off objects, as SceneRefs.Named does.
    /// </summary>
    public const string MusicName = "MenuMusic";
    public const string NightmareMusicName = "MenuMusicNightmare";

    public static void Build(World world)
    {
        MenuRoom.Build(world);
        var sounds = BuildSounds(world);
        var (music, nightmareMusic) = BuildMusic(world);

        var canvas = Ui.Canvas(world, "MenuCanvas", 0);
        var menuBackground = Ui.Cover(world, "Menubackground", canvas, new Color(0f, 0f, 0f, 0.35f), "vignette").GameObject;
        var optionBackground = Ui.Cover(world, "optionbackground", canvas, new Color(0f, 0f, 0f, 0.6f), "vignette").GameObject;
        // Leaves just the lighter cover, with alpha 0.35 against 0.6, over the bedroom while the
        // main buttons are up. Both covers go to the play button and to MenuSettings.Build.
        optionBackground.SetActive(false);

        Ui.Label(world, "Title", canvas, "FIVE DAYS", 0f, -295f, 900f, 90f, 78f, color: Ui.Blood, bold: true);
        var picture = BuildPicture(world, canvas);

        var mainButtons = Ui.Group(world, "MenuButtons", canvas);
        Ui.Label(world, "Tagline", mainButtons, "You wake in a locked house. Five days to get out.", 0f, -235f, 900f, 36f, 24f, color: Ui.Dim);
        // This group and the four after it start switched off, so Build leaves mainButtons as the
        // one group in view. They must exist before the helpers run, because the helpers store
        // them in button fields.
        var settings = Ui.Group(world, "OptionButtons", canvas, active: false);
        var help = Ui.Group(world, "HelpPanel", canvas, active: false);
        var consent = Ui.Group(world, "GDPRmenu", canvas, active: false);
        var privacy = Ui.Group(world, "GDPRmenuOption", canvas, active: false);
        var loading = Ui.Group(world, "LoadingScreen", canvas, active: false);

        var play = BuildMainButtons(world, mainButtons, settings, help, privacy, menuBackground, optionBackground, sounds);
        MenuSettings.Build(world, settings, mainButtons, menuBackground, optionBackground, sounds, loading, play,
            music, nightmareMusic, picture);
        BuildHelp(world, help, mainButtons, sounds);
        // One helper builds both consent panels, and the type argument decides which component
        // takes the answers. This first panel goes to StartTheApp below; the second, with
        // CheckingGDPRoption, is the one handed to the Privacy button.
        BuildConsent(world, consent, mainButtons, typeof(CheckingGDPR), "Before you go in",
            "The game is free and now and then shows an advert.", "May we use your advertising ID to choose them?",
            "You can change your answer later under Privacy.");
        BuildConsent(world, privacy, mainButtons, typeof(CheckingGDPRoption), "Privacy",
            "May we use your advertising ID to choose the adverts you see?", "Your answer counts from now on.", "");
        Ui.Cover(world, "LoadingCover", loading, Color.Black);
        Ui.Label(world, "LoadingText", loading, "The house is waiting...", 0f, 0f, 800f, 60f, 36f, color: Ui.Dim);

        // keys must not reach buttons that a panel on top hides from the mouse
        foreach (var under in new[] { mainButtons, settings })
            under.AddComponent<KeysBlockedBy>().blockers = new[] { consent, privacy, loading };

        var controller = world.CreateObject("MenuController");
        var start = controller.AddComponent<StartTheApp>();
        start.GDPRmenu = consent;
        start.menuButtons = mainButtons;
        controller.AddComponent<MyAppStart>();
        controller.AddComponent<backToMenu>();
        controller.AddComponent<LoadVideos>();
        controller.AddComponent<StopAllSound>();
        controller.AddComponent<setGameQuality>();
        var musicControl = controller.AddComponent<musicControll>();
        musicControl.musicHolder = music;
        musicControl.NightmareMusicHolder = nightmareMusic;

        BuildSettingsNotice(world);
    }

    // its own canvas above the menu's, so the line shows and can be dismissed over the consent question too
    private static void BuildSettingsNotice(World world)
    {
        // Sort order 1 against the 0 of MenuCanvas is what puts this canvas on top.
        var canvas = Ui.Canvas(world, "SettingsNoticeCanvas", 1);
        var line = Ui.Element(world, "SettingsNotice", canvas, 0f, 322f, 1240f, 64f);
        var face = line.AddComponent<Image>();
        face.Color = new Color(0.1f, 0.03f, 0.03f, 0.95f);
        // Positions are centres: the text runs from x -600 to 480 and the button from 515 to 605,
        // so the two don't overlap and both fit the 1240 wide line. The text starts empty and is
        // reached through notice.message.
        var message = Ui.Label(world, "SettingsNoticeText", line, "", -60f, 0f, 1080f, 60f, 20f, TextAlign.Left);
        var dismiss = Ui.Button(world, "SettingsNoticeDismiss", line, "OK", 560f, 0f, 90f, 44f);
        // Sits on the canvas rather than on the line, so hiding the line does not switch off the
        // component that looks after it.
        var notice = canvas.AddComponent<SettingsNoticeLine>();
        notice.line = line;
        notice.message = message;
        notice.dismiss = dismiss;
    }

    /// <summary>
    /// Returns the click holder alone, which Build passes on to the buttons as their ljudHolder.
    /// The room tone is left to the components on its own object, so nothing here needs a reference
    /// to it.
    /// </summary>
    private static GameObject BuildSounds(World world)
    {
        var go = world.CreateObject("ButtonSounds");
        go.AddComponent<AudioSource>().Volume = 0.8f;
        var clicks = go.AddComponent<ButtonClicks>();
        clicks.buttonclick = MenuSounds.Click();
        clicks.bearTrap = MenuSounds.TrapSnap();
        // Shares the clip made for ButtonClicks, so both components hold the same click.
        go.AddComponent<soundEffectsMenu>().knappLjud = clicks.buttonclick;

        var room = world.CreateObject("RoomTone");
        var tone = room.AddComponent<AudioSource>();
        tone.Clip = MenuSounds.Wind();
        tone.Loop = true;
        tone.Volume = 0.25f;
        room.AddComponent<PlayMusic>();
        return go;
    }

    // both start switched off: the music switch of the menu turns on the one that fits the stored settings
    private static (GameObject Normal, GameObject Nightmare) BuildMusic(World world)
    {
        GameObject Holder(string name, AudioClip clip)
        {
            var go = world.CreateObject(name);
            var source = go.AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = true;
            // Ties the sound to the holder being active, so the code that switches a holder on has
            // no need to call Play.
            source.PlayOnAwake = true;
            source.Volume = 0.5f;
            go.SetActive(false);
            return go;
        }
        // Normal comes first and Nightmare second. Build unpacks the pair by position and both are
        // GameObjects, so swapping them would still compile and put the wrong music on each mood.
        return (Holder(MusicName, MenuSounds.Drone("menu-music", 55f, 0.2f)),
            Holder(NightmareMusicName, MenuSounds.Drone("menu-music-nightmare", 46.25f, 1f)));
    }

    private static GameObject BuildPicture(World world, GameObject canvas)
    {
        // The picture is a centred child of this frame, which leaves a border of 12 units all
        // round: (384 - 360) / 2 across and (294 - 270) / 2 down.
        var frame = Ui.Picture(world, "MenuPictureFrame", canvas, -360f, 60f, 384f, 294f, new Color(0.1f, 0.07f, 0.05f)).GameObject;
        var image = Ui.Picture(world, "MenuPicture", frame, 0f, 0f, 360f, 270f, new Color(0.8f, 0.78f, 0.74f), "menu-house");
        // The component sits on the image and not on the frame, and the image's object is what
        // this method returns for MenuSettings.Build.
        var looks = image.GameObject.AddComponent<ChangeTextureNightmareMenu1>();
        looks.Original = new Sprite("menu-house");
        looks.Nightmare = new Sprite("menu-house-nightmare");

        // a silhouette in the lit window of the picture, turning to look
        var head = Ui.Picture(world, "MenuHead", image.GameObject, -57f, 30f, 26f, 30f, new Color(0.08f, 0.05f, 0.05f), "head-right");
        var turn = head.GameObject.AddComponent<movHead>();
        turn.head = head;
        turn.headR = new Sprite("head-right");
        turn.headL = new Sprite("head-left");
        return image.GameObject;
    }

    private static ClickPlayButton BuildMainButtons(World world, GameObject group, GameObject settings, GameObject help,
        GameObject privacy, GameObject menuBackground, GameObject optionBackground, GameObject sounds)
    {
        // The buttons form one column at this x, each 65 below the one before, from -150 for Play
        // to 240 for Quit. A button added in the middle means moving those under it.
        const float x = 300f;
        var playButton = Ui.Button(world, "PlayButton", group, "Play", x, -150f, key: "Enter");
        var play = playButton.GameObject.AddComponent<ClickPlayButton>();
        play.allButtons = group;
        play.OptionButtons = settings;
        play.Menubackground = menuBackground;
        play.optionbackground = optionBackground;
        play.ljudHolder = sounds;
        play.btn1 = playButton;

        var helpButton = Ui.Button(world, "HelpButton", group, "How to play", x, -85f, key: "H");
        // The Back button in BuildHelp carries the same component with show and hide swapped, so
        // the two must name the same pair of panels or the player can't return to the main
        // buttons.
        var openHelp = helpButton.GameObject.AddComponent<SwitchPanelButton>();
        openHelp.show = help;
        openHelp.hide = group;
        openHelp.ljudHolder = sounds;
        openHelp.btn1 = helpButton;

        var moreGames = Ui.Button(world, "MoreGamesButton", group, "More games", x, -20f);
        var moreGamesClick = moreGames.GameObject.AddComponent<ClickMoregamesButton>();
        moreGamesClick.ljudHolder = sounds;
        moreGamesClick.btn1 = moreGames;

        var video = Ui.Button(world, "VideoButton", group, "Trailer", x, 45f);
        var videoClick = video.GameObject.AddComponent<ClickRadioButton>();
        videoClick.ljudHolder = sounds;
        videoClick.btn1 = video;

        var info = Ui.Button(world, "MoreInfoButton", group, "About the game", x, 110f);
        info.GameObject.AddComponent<clickMoreInfo>().btn1 = info;

        var privacyButton = Ui.Button(world, "PrivacyButton", group, "Privacy", x, 175f);
        var reopen = privacyButton.GameObject.AddComponent<clickPrivacyOption>();
        reopen.GDPRmenu = privacy;
        reopen.menuButtons = group;
        reopen.btn1 = privacyButton;

        // no key: Escape on the main menu must never end the game by surprise, and the button quits at once
        var quit = Ui.Button(world, "QuitButton", group, "Quit", x, 240f);
        var quitClick = quit.GameObject.AddComponent<clickQuitButton>();
        quitClick.ljudHolder = sounds;
        quitClick.btn1 = quit;

        // the side buttons appear with the menu
        foreach (var side in new[] { helpButton, moreGames, quit })
            side.GameObject.SetActive(false);
        // Holds the three buttons switched off just above, and sits on the group because the group
        // itself is active. A button added to that loop needs a reference here too, or it stays
        // hidden with nothing in this method able to bring it back.
        var fade = group.AddComponent<fadeText>();
        fade.helpButton = helpButton.GameObject;
        fade.quitButton = quit.GameObject;
        fade.moreGamesButton = moreGames.GameObject;

        BuildBearTrap(world, group, sounds);
        return play;
    }

    /// <summary>
    /// The open and closed traps share one place and size under a common parent, and the closed one
    /// starts hidden. The Button is on the open trap, so hiding that picture also takes away the
    /// thing to click.
    /// </summary>
    private static void BuildBearTrap(World world, GameObject group, GameObject sounds)
    {
        var trap = Ui.Element(world, "MenuBearTrap", group, -520f, 285f, 150f, 80f);
        var closed = Ui.Picture(world, "BearTrapClosed", trap, 0f, 0f, 150f, 80f, new Color(0.45f, 0.42f, 0.4f), "beartrap-closed").GameObject;
        closed.SetActive(false);
        var open = Ui.Element(world, "BearTrapOpen", trap, 0f, 0f, 150f, 80f);
        var openImage = open.AddComponent<Image>();
        openImage.Color = new Color(0.55f, 0.52f, 0.5f);
        openImage.Sprite = new Sprite("beartrap-open");
        var snap = trap.AddComponent<clickBeartrapMenu>();
        snap.beartrapOpen = open;
        snap.beartrapClose = closed;
        snap.SoundHolder = sounds;
        snap.btn1 = open.AddComponent<Button>();
    }

    private static void BuildHelp(World world, GameObject help, GameObject mainButtons, GameObject sounds)
    {
        Ui.Picture(world, "HelpBox", help, 300f, 20f, 600f, 560f, Ui.PanelFace);
        Ui.Label(world, "HelpTitle", help, "How to play", 300f, -225f, 560f, 50f, 36f, bold: true);
        // Four fixed lines, one for each play-screen key and two closing lines, so the list has at
        // least six entries and the division by its count below can't be by zero.
        var lines = new List<string>
        {
            "Walk with W A S D or the arrow keys.",
            "Hold the right mouse button to look around,",
            "or press [Tab] to keep looking with the mouse.",
            "Click the buttons on the screen, or press their keys:",
        };
        // the play screen's own keys, as its controls show them
        foreach (var (key, does) in DesktopKeys.PlayScreen)
            lines.Add(KeyShortcut.Label(key) + "  " + does);
        lines.Add("They hear every noise. Hide when they come.");
        lines.Add("You have five days. Find a way out.");
        // the lines share the room between the title and the back button, however many keys the play screen has
        const float top = -198f, bottom = 224f;
        // The room is 422 high. Twelve lines would get 35.2 each, so the cap of 34 applies and the
        // type is 22; twenty lines get 21.1 each and type of about 15.1, and still end at the
        // bottom edge. The half pitch in the loop turns a line's top into its centre, so with a
        // pitch of 34 the first sits at -181.
        var pitch = MathF.Min(34f, (bottom - top) / lines.Count);
        for (var i = 0; i < lines.Count; i++)
            Ui.Label(world, "HelpLine", help, lines[i], 300f, top + (i + 0.5f) * pitch, 560f, pitch, MathF.Min(22f, pitch - 6f), color: Ui.Dim);
        var back = Ui.Button(world, "HelpBackButton", help, "Back", 300f, 255f, 220f, key: "Escape");
        var close = back.GameObject.AddComponent<SwitchPanelButton>();
        close.show = mainButtons;
        close.hide = help;
        close.ljudHolder = sounds;
        close.btn1 = back;
    }

    /// <summary>
    /// Expects answers to be CheckingGDPR or CheckingGDPRoption; any other type would quietly get
    /// the option branch. An empty line3, as the Privacy panel passes, still makes a label, just
    /// one without text.
    /// </summary>
    private static void BuildConsent(World world, GameObject panel, GameObject mainButtons, Type answers, string title,
        string line1, string line2, string line3)
    {
        Ui.Cover(world, "ConsentCover", panel, new Color(0f, 0f, 0f, 0.7f));
        Ui.Picture(world, "ConsentBox", panel, 0f, 20f, 760f, 400f, Ui.PanelFace);
        Ui.Label(world, "ConsentTitle", panel, title, 0f, -130f, 700f, 50f, 38f, bold: true);
        Ui.Label(world, "ConsentLine1", panel, line1, 0f, -65f, 700f, 36f, 24f);
        Ui.Label(world, "ConsentLine2", panel, line2, 0f, -25f, 700f, 36f, 24f);
        Ui.Label(world, "ConsentLine3", panel, line3, 0f, 15f, 700f, 36f, 22f, color: Ui.Dim);
        // Keeps the button names of the two panels apart, AcceptButton on one and
        // AcceptButtonOption on the other, so a search by name does not mix them up. The labels
        // and box share their names across both.
        var suffix = answers == typeof(CheckingGDPR) ? "" : "Option";
        var accept = Ui.Button(world, "AcceptButton" + suffix, panel, "Yes, that's fine", -170f, 95f, 300f, key: "Y");
        var reject = Ui.Button(world, "RejectButton" + suffix, panel, "No, thank you", 170f, 95f, 300f, key: "N");
        // The branches do the same wiring on two separate types, so a change to one usually
        // belongs in the other.
        if (answers == typeof(CheckingGDPR))
        {
            var gdpr = panel.AddComponent<CheckingGDPR>();
            gdpr.GDPRmenu = panel;
            gdpr.menuButtons = mainButtons;
            // Subscribed here instead of through a btn1 field, because one component answers two
            // buttons.
            accept.OnClick += gdpr.AcceptGdprButton;
            reject.OnClick += gdpr.RejectGdprButton;
        }
        else
        {
            var gdpr = panel.AddComponent<CheckingGDPRoption>();
            gdpr.GDPRmenu = panel;
            gdpr.menuButtons = mainButtons;
            accept.OnClick += gdpr.AcceptGdprButton;
            reject.OnClick += gdpr.RejectGdprButton;
        }
        var more = Ui.Button(world, "ReadMoreButton" + suffix, panel, "Read more", 0f, 170f, 220f, 44f);
        more.GameObject.AddComponent<clickMoreInfo2>().btn1 = more;
    }
}
