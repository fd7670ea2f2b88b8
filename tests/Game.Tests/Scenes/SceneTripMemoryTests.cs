using System.Runtime.CompilerServices;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Scenes.Menu;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Scenes;

/// <summary>
/// From the house to the menu and back, again and again, through the game's own controls: the option panel's way
/// back to the menu, then play, another difficulty on the settings screen, and continue. Each house that is left
/// must be gone for good once the next one is playing, so the memory the game holds after a full collection stays
/// where the first trip left it.
/// </summary>
[Collection(AloneCollection.Name)]
public class SceneTripMemoryTests
{
    // a house holds some 30 MB; what a trip may add is far below one kept house
    private const double AllowedGrowthMb = 4;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EachHouseLeftForTheMenuIsGoneWhenTheNextIsPlaying(int seed)
    {
        var settings = HouseRun.With((SettingKeys.DiffData, Difficulty.Normal), (SettingKeys.GDPRoption, 1));
        var world = new World(settings, seed, new SilentAudioBackend());
        SceneCatalog.Register(world);
        world.Start(SceneCatalog.House);
        var player = new TestPlayer(world);
        // every difficulty in turn, normal again last
        var next = new[] { ("Easy", Difficulty.Easy), ("Hard", Difficulty.Hard), ("Extreme", Difficulty.Extreme),
            ("Practice", Difficulty.Practice), ("Normal", Difficulty.Normal) };
        var heldMb = new List<double>();
        WeakReference? lastHouse = null;
        for (var trip = 0; ; trip++)
        {
            HouseRun.PlayStart(world);
            player.Wait(1f);
            heldMb.Add(HeldMb());
            Assert.False(lastHouse?.IsAlive ?? false, $"the house left on trip {trip} is still in memory");
            lastHouse = Mark(world);
            if (trip == next.Length)
                break;
            player.Press(HouseHud.OptionButton);
            player.Press("BackToMenuButton");
            player.Press("AreYouSureYes");
            Assert.Equal(SceneCatalog.Menu, world.SceneName);
            player.Wait(0.5f);
            player.Press("PlayButton");
            var difficulty = world.Find("DifficultyDropdown")!.Required<Dropdown>();
            difficulty.Value = MenuSettings.DifficultyItems.ToList().IndexOf(next[trip].Item1);
            player.Press("ContinueButton");
            Assert.Equal(SceneCatalog.House, world.SceneName);
            Assert.Equal(next[trip].Item2, settings.GetInt(SettingKeys.DiffData));
        }
        // measured from the second house: the first trip makes what every later one uses again
        var growth = heldMb.Skip(1).Max() - heldMb[1];
        Assert.True(growth < AllowedGrowthMb, $"the memory held grew by {growth:0.0} MB over {next.Length} trips: " +
            string.Join(", ", heldMb.Select(mb => $"{mb:0.0}")));
    }

    private static double HeldMb()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(true) / (1024.0 * 1024.0);
    }

    // on its own, so no local of the test's frame holds the house
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Mark(World world) => new(world.Find(ObjectNames.Player));
}
