/*
 * Lays out the settings controls under one parent object and gives each control a component that
 * acts on it, passing in the scene objects that component needs. Controls that affect one another
 * are joined through shared references: one check component on the screen holds the difficulty
 * texts and several controls, and the nightmare and music switches hold the same two music
 * objects. Nothing is returned; after the build, the event subscriptions and components carry the
 * behaviour. MenuRoom.Build has to run first on the same world, because the nightmare toggle
 * drives a component on that room's back wall.
 */
using FiveDays.Engine.UI;
using FiveDays.Game.Frontend;

namespace FiveDays.Game.Scenes.Menu;

/// <summary>The settings screen: every control writes its stored setting at once; continue goes into the house.</summary>
public static class MenuSettings
{
    /// <summary>
    /// Order matters in these three lists. Build picks each dropdown's starting entry by position,
    /// counted from 0: 2 is "Normal", 0 is "Both of them" and 1 is "Medium". Inserting or moving an
    /// entry shifts those choices.
    /// </summary>
    public static readonly IReadOnlyList<string> DifficultyItems = new[] { "Extreme", "Hard", "Normal", "Easy", "Practice" };
    public static readonly IReadOnlyList<string> EnemyItems = new[] { "Both of them", "Only Hagvor", "Only Brumlek" };
    public static readonly IReadOnlyList<string> QualityItems = new[] { "Low", "Medium", "High" };

    /// <summary>
    /// The centre of the settings column. The 560 wide box spans 20 to 580, and the 500 wide
    /// controls span 50 to 550 inside it.
    /// </summary>
    private const float X = 300f;

    public static void Build(World world, GameObject screen, GameObject mainButtons, GameObject menuBackground,
        GameObject optionBackground, GameObject sounds, GameObject loading, ClickPlayButton play,
        GameObject music, GameObject nightmareMusic, GameObject picture)
    {
        Ui.Picture(world, "SettingsBox", screen, X, 25f, 560f, 600f, Ui.PanelFace);
        Ui.Label(world, "SettingsTitle", screen, "Before you wake", X, -240f, 520f, 50f, 36f, bold: true);

        var difficulty = Ui.Dropdown(world, "DifficultyDropdown", screen, "Difficulty", X, -185f, DifficultyItems, 2, 500f);
        var difficultyChoice = difficulty.GameObject.AddComponent<dropDownOptions>();
        difficultyChoice.dropdownOptions = difficulty;
        // The handler takes no argument, so the event's value is dropped and the component has
        // only its own reference to the dropdown to go by. That is why the reference is set before
        // subscribing.
        difficulty.OnValueChanged += _ => difficultyChoice.diffOptions();

        // This component sits on the screen itself, not on the difficulty dropdown, and is filled
        // in two steps: the texts here, the other controls further down once they exist.
        var check = screen.AddComponent<DiffEasyTextCheck>();
        check.diffExtremeText = Description(world, screen, "DiffExtremeText", "No mercy. Always dark, always the extra locks.");
        check.diffHardText = Description(world, screen, "DiffHardText", "They are quicker and hear more. Both are home.");
        check.diffNormalText = Description(world, screen, "DiffNormalText", "They hear you and they see you. Be careful.");
        check.diffEasyText = Description(world, screen, "DiffEasyText", "They are slow and give up sooner.");
        check.diffPractiseText = Description(world, screen, "DiffPractiseText", "Nobody is home. Learn the way out in peace.");

        // The group gives the enemy choice a parent of its own, so it can be shown or hidden as a
        // whole without touching the rest of the screen.
        var chooseEnemy = Ui.Group(world, "ChooseEnemy", screen);
        var enemies = Ui.Dropdown(world, "EnemyDropdown", chooseEnemy, "Who is home", X, -95f, EnemyItems, 0, 500f);
        var enemyChoice = enemies.GameObject.AddComponent<PlayWithHagvorBrumlekOrBoth>();
        enemyChoice.dropdownOptions = enemies;
        enemies.OnValueChanged += _ => enemyChoice.PlayWithHagvorBrumlekOrBothOptions();

        var darker = Ui.Toggle(world, "DarkerToggle", screen, "Darker (fog)", X, -45f, false, 500f);
        darker.GameObject.AddComponent<FogOnOff>().m_Toggle = darker;
        var locks = Ui.Toggle(world, "ExtraLockToggle", screen, "Two extra locks", X, 5f, false, 500f);
        locks.GameObject.AddComponent<LocksOnOff>().m_Toggle = locks;
        check.darkerToggle = darker;
        check.extraLockToggle = locks;
        // Despite its name this field takes the enemy dropdown, while the next one takes the group
        // around it.
        check.HagvorBrumlekBothToggle = enemies;
        check.ChooseEnemy = chooseEnemy;

        var nightmare = Ui.Toggle(world, "NightmareToggle", screen, "Nightmare", X, 55f, false, 500f);
        var nightmareSwitch = nightmare.GameObject.AddComponent<nightmareOnOff>();
        nightmareSwitch.m_Toggle = nightmare;
        nightmareSwitch.musicHolder = music;
        nightmareSwitch.NightmareMusicHolder = nightmareMusic;
        nightmareSwitch.imageHolder = picture;
        // The wall belongs to the room, not to this screen, so it is looked up by name once and
        // then captured by the handler below. The handler runs on a change only; building the
        // screen calls neither NightmareOn nor NightmareOff.
        var wall = world.Named(MenuRoom.WallName).Required<ChangeToNightmareColorMenu>();
        nightmare.OnValueChanged += on =>
        {
            if (on)
                wall.NightmareOn();
            else
                wall.NightmareOff();
        };

        var musicToggle = Ui.Toggle(world, "MusicToggle", screen, "Music", X, 105f, true, 500f);
        var musicSwitch = musicToggle.GameObject.AddComponent<stopMusicMenu>();
        musicSwitch.m_Toggle = musicToggle;
        // These are the same two objects the nightmare switch holds, so a change to how either
        // component treats them has to take the other into account.
        musicSwitch.musicHolder = music;
        musicSwitch.musicHolderNightmare = nightmareMusic;

        var quality = Ui.Dropdown(world, "GraphicsDropdown", screen, "Graphics", X, 155f, QualityItems, 1, 500f);
        var graphics = quality.GameObject.AddComponent<graphicsSettings>();
        graphics.dropdownOptions = quality;
        graphics.varningTextMedium = Warning(world, screen, "VarningTextMedium", "Medium may stutter on older computers.");
        graphics.varningTextHigh = Warning(world, screen, "VarningTextHigh", "Without a graphics card, High runs below 10 fps.");
        // Unlike the other two dropdowns, this one passes the event's value straight to its
        // handler. Both warning texts are assigned before the subscription, so they are in place
        // by the first change.
        quality.OnValueChanged += graphics.SetQuality;

        // With a width of 240 and centres 135 either side of the column's middle, the two buttons
        // span 45 to 285 and 315 to 555, leaving a gap of 30.
        var back = Ui.Button(world, "SettingsBackButton", screen, "Back", X - 135f, 260f, 240f, key: "Escape");
        var backClick = back.GameObject.AddComponent<ClickSettingsBack>();
        backClick.allButtons = mainButtons;
        backClick.OptionButtons = screen;
        backClick.Menubackground = menuBackground;
        backClick.optionbackground = optionBackground;
        backClick.ljudHolder = sounds;
        backClick.playButton = play;
        backClick.btn1 = back;

        var go = Ui.Button(world, "ContinueButton", screen, "Wake up", X + 135f, 260f, 240f, key: "Enter");
        var continueClick = go.GameObject.AddComponent<ClickContinueButton>();
        continueClick.LoadingScreen = loading;
        continueClick.ljudHolder = sounds;
        // The same button is handed over twice: here as its game object, next as the button
        // component.
        continueClick.button = go.GameObject;
        continueClick.btn1 = go;
    }

    /// <summary>
    /// Makes one difficulty text and hides it. All five share one spot between the difficulty and
    /// enemy dropdowns, so no more than one may be active at a time or they overlap.
    /// </summary>
    private static GameObject Description(World world, GameObject screen, string name, string content)
    {
        var text = Ui.Label(world, name, screen, content, X, -140f, 500f, 34f, 21f, color: Ui.Dim).GameObject;
        text.SetActive(false);
        return text;
    }

    /// <summary>
    /// Works like Description, but in the gap between the graphics dropdown and the bottom buttons;
    /// the two warnings also share one spot and start hidden.
    /// </summary>
    private static GameObject Warning(World world, GameObject screen, string name, string content)
    {
        var text = Ui.Label(world, name, screen, content, X, 200f, 500f, 30f, 20f, color: Ui.Blood).GameObject;
        text.SetActive(false);
        return text;
    }
}
