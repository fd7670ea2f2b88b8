/*
 * Checks that the nightmare and music settings together decide which menu picture is shown and
 * which of two music holders is active. Settings writes both values to a store, opens the menu
 * over it and moves on to the settings screen, where the toggles are tapped. At most one holder
 * may be active, and neither while the music is off; the picture follows the nightmare setting
 * alone.
 */
using FiveDays.Engine.Storage;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;

namespace FiveDays.Game.Tests.Frontend;

public class MusicAndNightmareTests
{
    /// <summary>
    /// The values are stored before the menu opens, so the scene has to pick them up as it starts.
    /// The music flag is inverted: 0 is on, 1 is off.
    /// </summary>
    private static FrontendWorld Settings(int nightmare = 0, int musicOff = 0)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingKeys.GDPRoption, 1);
        store.SetInt(SettingKeys.NightMareOnOff, nightmare);
        store.SetInt(SettingKeys.MusikOnOff, musicOff);
        var game = new FrontendWorld(store).Open(SceneCatalog.Menu);
        game.Click("PlayButton");
        return game;
    }

    private static string Picture(FrontendWorld game) => game.Widget<Image>("MenuPicture").Sprite!.Name;

    [Theory]
    [InlineData(0, 0, true, false, "menu-house")]
    [InlineData(1, 0, false, true, "menu-house-nightmare")]
    [InlineData(0, 1, false, false, "menu-house")]
    [InlineData(1, 1, false, false, "menu-house-nightmare")]
    public void The_menu_starts_with_the_music_and_picture_the_settings_ask_for(
        int nightmare, int musicOff, bool normalPlays, bool nightmarePlays, string picture)
    {
        var game = Settings(nightmare, musicOff);
        Assert.Equal(normalPlays, game.Shown(MenuScene.MusicName));
        Assert.Equal(nightmarePlays, game.Shown(MenuScene.NightmareMusicName));
        Assert.Equal(picture, Picture(game));
        Assert.Equal(musicOff == 0, game.Widget<Toggle>("MusicToggle").IsOn);
    }

    [Fact]
    public void Nightmare_swaps_picture_and_music_and_back()
    {
        var game = Settings();
        // Tap presses and releases the pointer at the toggle's centre, so layout and pointer
        // handling are tested along with the toggle.
        game.Tap("NightmareToggle");
        Assert.Equal("menu-house-nightmare", Picture(game));
        Assert.True(game.Shown(MenuScene.NightmareMusicName));
        Assert.False(game.Shown(MenuScene.MusicName));

        game.Tap("NightmareToggle");
        Assert.Equal("menu-house", Picture(game));
        Assert.True(game.Shown(MenuScene.MusicName));
        Assert.False(game.Shown(MenuScene.NightmareMusicName));
    }

    [Fact]
    public void Nightmare_with_the_music_off_changes_the_picture_but_starts_no_music()
    {
        var game = Settings(musicOff: 1);
        game.Tap("NightmareToggle");
        Assert.Equal("menu-house-nightmare", Picture(game));
        Assert.False(game.Shown(MenuScene.MusicName) || game.Shown(MenuScene.NightmareMusicName));
    }

    [Fact]
    public void The_music_toggle_stores_0_for_on_and_1_for_off_and_switches_the_playing_holder()
    {
        var game = Settings(nightmare: 1);
        game.Tap("MusicToggle");
        Assert.Equal(1, game.Stored(SettingKeys.MusikOnOff));
        Assert.False(game.Shown(MenuScene.NightmareMusicName));

        game.Tap("MusicToggle");
        Assert.Equal(0, game.Stored(SettingKeys.MusikOnOff));
        Assert.True(game.Shown(MenuScene.NightmareMusicName));
        Assert.False(game.Shown(MenuScene.MusicName));
        // Counts one start when the menu opened and at least one more when the music came back on,
        // so showing the holder again must also restart its sound.
        Assert.True(game.Sound.CountOf("menu-music-nightmare") >= 2);
    }
}
