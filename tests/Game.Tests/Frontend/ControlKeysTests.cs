using FiveDays.Engine.UI;
using FiveDays.Game.Common;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.Flow;

namespace FiveDays.Game.Tests.Frontend;

public class ControlKeysTests
{
    [Fact]
    public void EveryControlOfTheHouseShowsItsKeyAndTheHowToPlayPageListsThePlayScreensKeys()
    {
        var run = new HouseRun();
        run.World.Step(1f / 60f);
        var shortcuts = run.World.Objects.All.SelectMany(go => go.Components).OfType<KeyShortcut>().ToList();
        Assert.NotEmpty(shortcuts);
        // a control gets its label when it is first shown: show them all
        foreach (var s in shortcuts)
            for (var t = s.Transform; t != null; t = t.Parent)
                t.GameObject.SetActive(true);
        run.World.Step(1f / 60f);

        foreach (var s in shortcuts)
        {
            var texts = s.GameObject.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Content);
            Assert.True(texts.Any(t => t.Contains(KeyShortcut.Label(s.Key), StringComparison.Ordinal)),
                $"'{s.GameObject.Name}' is pressed by {s.Key} but does not show it");
        }

        var playScreen = shortcuts.Where(s => s.GetComponent<RectTransform>().Canvas.GameObject.Name == HouseHud.Canvas)
            .Select(s => s.Key).Distinct().ToList();
        Assert.Contains(DesktopKeys.Use, playScreen);
        Assert.Contains(DesktopKeys.Crouch, playScreen);
        var listed = DesktopKeys.PlayScreen.Select(k => k.Key).ToList();
        foreach (var key in playScreen)
            Assert.Contains(key, listed);

        var menu = new FrontendWorld().Open(SceneCatalog.Menu);
        var help = string.Join("\n", menu.Object("HelpPanel").GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Content));
        foreach (var key in playScreen)
            Assert.Contains(KeyShortcut.Label(key), help);
    }
}
