/*
 * Exercises the settings screen as a player would use it: a test seeds a store, opens the menu on
 * it, works a widget, then compares the widget and the store. The Settings helper does the seeding
 * and walks to the screen, and the FrontendWorld it returns gives access to both sides. Difficulty
 * and graphics use one numbering for drop-down items and another for stored codes, which is why
 * their tables carry both. Some effects are applied per frame and not at the click, so those tests
 * call Step before they look.
 */
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Frontend;

public class SettingsScreenTests
{
    private const string Difficulty = "DifficultyDropdown";
    private const string Enemies = "EnemyDropdown";
    private const string Darker = "DarkerToggle";
    private const string Locks = "ExtraLockToggle";

    /// <summary>The menu with consent already answered, on the settings screen.</summary>
    private static FrontendWorld Settings(params (string Key, int Value)[] stored)
    {
        var store = new MemorySettingsStore();
        // Written ahead of the caller's pairs, so a test that passes the same key overrides it.
        // The whole store has to be filled before Open, because the screen reads its starting
        // values from it.
        store.SetInt(SettingKeys.GDPRoption, 1);
        foreach (var (key, value) in stored)
            store.SetInt(key, value);
        var game = new FrontendWorld(store).Open(SceneCatalog.Menu);
        game.Click("PlayButton");
        return game;
    }

    /// <summary>
    /// The item order is not the code order: item 0 is extreme and stores 3, item 1 is hard and
    /// stores 2, item 3 is easy and stores 1, item 4 is practice and stores 4. Item 0 is the one
    /// that also raises the extreme flag.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(1, 2, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(3, 1, 0)]
    [InlineData(4, 4, 0)]
    public void Each_difficulty_item_stores_its_code_and_whether_it_is_extreme(int item, int code, int extreme)
    {
        // The seeded code must differ from the one the item stores, or the assert could pass
        // without the choice doing anything. Item 2 stores 0, so it starts from 1; the others
        // start from 0.
        var game = Settings((SettingKeys.DiffData, item == 2 ? 1 : 0));
        game.Choose(Difficulty, item);
        Assert.Equal(code, game.Stored(SettingKeys.DiffData));
        Assert.Equal(extreme, game.Stored(SettingKeys.FogOnExtreme));
    }

    /// <summary>
    /// The same mapping as the table above, read the other way: code 3 shows item 0, code 0 shows
    /// item 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(4, 4)]
    public void The_stored_difficulty_is_shown_when_the_screen_starts(int code, int item)
    {
        var game = Settings((SettingKeys.DiffData, code));
        Assert.Equal(item, game.Widget<Dropdown>(Difficulty).Value);
        // Putting the value into the drop-down at the start must not write another code back.
        Assert.Equal(code, game.Stored(SettingKeys.DiffData));
    }

    [Fact]
    public void An_unknown_stored_difficulty_leaves_the_drop_down_and_the_store_alone()
    {
        var game = Settings((SettingKeys.DiffData, 9));
        // Item 2 is also what code 0 shows, so the store has to be checked too: it proves that the
        // 9 was not replaced by 0.
        Assert.Equal(2, game.Widget<Dropdown>(Difficulty).Value);
        Assert.Equal(9, game.Stored(SettingKeys.DiffData));
    }

    [Fact]
    public void Extreme_locks_darker_and_extra_locks_on_and_easy_gives_them_back_as_stored()
    {
        // The locks setting is stored as 1 and darker is left unset, so the two toggles must come
        // back different once extreme is left. A release that merely switched both off, or left
        // both on, would fail at the end.
        var game = Settings((SettingKeys.TwoLocksOnOff, 1));
        game.Choose(Difficulty, 0);
        game.Step();
        var darker = game.Widget<Toggle>(Darker);
        var locks = game.Widget<Toggle>(Locks);
        Assert.True(darker.IsOn && locks.IsOn);
        Assert.False(darker.Interactable || locks.Interactable);

        // a click on a locked toggle changes nothing, and the lock never wrote the darker setting
        game.Tap(Darker);
        Assert.True(darker.IsOn);
        Assert.Equal(0, game.Stored(SettingKeys.FogOnOff));

        game.Choose(Difficulty, 3);
        game.Step();
        Assert.Equal(1, game.Stored(SettingKeys.DiffData));
        // Leaving extreme has to clear its flag as well as the code, since the flag by itself is
        // enough to affect the darker toggle on a later visit.
        Assert.Equal(0, game.Stored(SettingKeys.FogOnExtreme));
        Assert.True(darker.Interactable && locks.Interactable);
        Assert.False(darker.IsOn);
        Assert.True(locks.IsOn);
    }

    [Fact]
    public void A_stored_extreme_keeps_the_toggles_locked_on_the_next_visit()
    {
        // Both keys are seeded because choosing extreme leaves both behind. Darker then shows on
        // while its own setting still reads 0: the lock is display, not a stored choice.
        var game = Settings((SettingKeys.DiffData, 3), (SettingKeys.FogOnExtreme, 1));
        Assert.True(game.Widget<Toggle>(Darker).IsOn);
        Assert.False(game.Widget<Toggle>(Darker).Interactable);
        Assert.Equal(0, game.Stored(SettingKeys.FogOnOff));
    }

    [Fact]
    public void Under_extreme_switching_darker_on_stores_nothing_but_off_stores_0()
    {
        var game = Settings((SettingKeys.FogOnExtreme, 1), (SettingKeys.FogOnOff, 1));
        var darker = game.Widget<Toggle>(Darker);
        // Set on the widget itself and not tapped, because a tap on a locked toggle does nothing
        // and the change handler would not be reached.
        darker.IsOn = false;
        Assert.Equal(0, game.Stored(SettingKeys.FogOnOff));
        // The store already holds 0 here, so a handler that wrote 1 under extreme would be caught.
        darker.IsOn = true;
        Assert.Equal(0, game.Stored(SettingKeys.FogOnOff));
    }

    [Theory]
    [InlineData(Darker, SettingKeys.FogOnOff)]
    [InlineData(Locks, SettingKeys.TwoLocksOnOff)]
    [InlineData("NightmareToggle", SettingKeys.NightMareOnOff)]
    public void A_toggle_stores_1_when_on_and_0_when_off(string toggle, string key)
    {
        var game = Settings();
        game.Tap(toggle);
        Assert.Equal(1, game.Stored(key));
        game.Tap(toggle);
        Assert.Equal(0, game.Stored(key));
    }

    [Theory]
    [InlineData(Darker, SettingKeys.FogOnOff)]
    [InlineData(Locks, SettingKeys.TwoLocksOnOff)]
    [InlineData("NightmareToggle", SettingKeys.NightMareOnOff)]
    public void A_toggle_shows_its_stored_value_and_follows_it_every_frame(string toggle, string key)
    {
        var game = Settings((key, 1));
        Assert.True(game.Widget<Toggle>(toggle).IsOn);
        // Changes the store behind the widget's back; a single frame must be enough for the toggle
        // to follow.
        game.Settings.SetInt(key, 0);
        game.Step();
        Assert.False(game.Widget<Toggle>(toggle).IsOn);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_enemy_choice_stores_its_item_and_shows_it_again(int mode)
    {
        var game = Settings();
        game.Choose(Enemies, mode);
        Assert.Equal(mode, game.Stored(SettingKeys.EnemyMode));

        // A second world with its own store, so the item shown can come only from the seeded
        // setting and not from the choice made above.
        var again = Settings((SettingKeys.EnemyMode, mode));
        Assert.Equal(mode, again.Widget<Dropdown>(Enemies).Value);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void Hard_and_extreme_lock_the_enemy_choice_on_both(int difficultyItem, bool free)
    {
        // 2 is the brumlek-only mode. It is not 0, so a forced return to both, which is item 0,
        // can be told from a setting that was left alone.
        var game = Settings((SettingKeys.EnemyMode, 2));
        game.Choose(Difficulty, difficultyItem);
        game.Step();
        var enemies = game.Widget<Dropdown>(Enemies);
        Assert.Equal(free, enemies.Interactable);
        Assert.Equal(free ? 2 : 0, enemies.Value);
        Assert.Equal(free ? EnemyMode.OnlyBrumlek : EnemyMode.Both, game.Stored(SettingKeys.EnemyMode));
        // Locking leaves the choice on view; practice, in the next test, hides it.
        Assert.True(game.Shown("ChooseEnemy"));
    }

    [Fact]
    public void Practice_hides_the_enemy_choice_and_keeps_both_enemies_every_frame()
    {
        var game = Settings((SettingKeys.EnemyMode, 1));
        game.Choose(Difficulty, 4);
        game.Step();
        Assert.False(game.Shown("ChooseEnemy"));
        Assert.Equal(EnemyMode.Both, game.Stored(SettingKeys.EnemyMode));

        // Overwrites the setting while practice is on. The next frame must put both enemies back,
        // which a correction made just once, at the choice, would not do.
        game.Settings.SetInt(SettingKeys.EnemyMode, 2);
        game.Step();
        Assert.Equal(EnemyMode.Both, game.Stored(SettingKeys.EnemyMode));
        Assert.True(game.Shown("DiffPractiseText"));
        Assert.False(game.Shown("DiffNormalText"));
    }

    /// <summary>
    /// Items 0 and 1 swap their codes: item 0 stores 1 and sets level 0, item 1 stores 0 and sets
    /// level 1. Item 2 is 2 throughout.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, false, false)]
    [InlineData(1, 0, 1, true, false)]
    [InlineData(2, 2, 2, false, true)]
    public void A_graphics_item_sets_the_quality_level_stores_its_code_and_shows_its_warning(
        int item, int stored, int level, bool mediumWarning, bool highWarning)
    {
        // Starts from a code other than the one expected: 2 for item 0, which stores 1, and 1 for
        // the other two.
        var game = Settings((SettingKeys.GraphSettings, item == 0 ? 2 : 1));
        game.Choose("GraphicsDropdown", item);
        Assert.Equal(stored, game.Stored(SettingKeys.GraphSettings));
        Assert.Equal(level, game.World.Render.QualityLevel);
        Assert.Equal(mediumWarning, game.Shown("VarningTextMedium"));
        Assert.Equal(highWarning, game.Shown("VarningTextHigh"));
    }

    [Theory]
    [InlineData(null, 1, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(2, 2, 2)]
    public void The_stored_graphics_code_is_applied_when_a_scene_starts_and_an_absent_one_is_medium(int? stored, int item, int level)
    {
        var store = new MemorySettingsStore();
        if (stored.HasValue)
            store.SetInt(SettingKeys.GraphSettings, stored.Value);
        var game = new FrontendWorld(store);
        // Starts from a wrong level, 0 where 2 is expected and 2 otherwise, so the check after the
        // splash scene passes only if the scene start really applied the setting.
        game.World.Render.QualityLevel = level == 2 ? 0 : 2;
        game.Open(SceneCatalog.Splash);
        Assert.Equal(level, game.World.Render.QualityLevel);

        store.SetInt(SettingKeys.GDPRoption, 1);
        game.World.LoadScene(SceneCatalog.Menu);
        game.Step(2);
        game.Click("PlayButton");
        Assert.Equal(item, game.Widget<Dropdown>("GraphicsDropdown").Value);
        Assert.Equal(item == 1, game.Shown("VarningTextMedium"));
        // Medium is assumed for an absent code but not written: in the null row the key must still
        // be missing after both scenes have run.
        Assert.Equal(stored.HasValue, store.HasKey(SettingKeys.GraphSettings));
    }
}
