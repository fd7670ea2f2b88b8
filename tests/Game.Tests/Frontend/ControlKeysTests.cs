using FiveDays.Engine.Core;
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

        var playScreen = shortcuts.Where(s => s.Required<RectTransform>().Canvas!.GameObject.Name == HouseHud.Canvas)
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

    // controls that take turns in one place: the hand and the turn button, the two weapons' fire buttons, crouch
    // and climb, the buttons of the garage's opener panel and the well's crank (never in view together); the hide buttons of the beds, coffins and holes come one volume at a time.
    // The pour button takes the hand's place at a fuel inlet, and in the car its start and drive buttons take the
    // places of the hand, crouch and use, which the seat hides; the boat and the helicopter start in one place
    private static readonly string[][] SharedPlaces =
    [
        [HouseHud.PickUpButton, ItemScreen.SpinButton, FuelFiller.FillButton, CarRoute.StartButton],
        [ItemScreen.ShootButton, ItemScreen.ShootTaserButton],
        [ObjectNames.PlayerHukarSigButton, Ladders.ClimbButton, CarRoute.ReverseButton],
        [SmallDoor.DoorOpenerButton, Mechanisms.CrankButton],
        [HouseHud.UseButton, CarRoute.ForwardButton],
        [BoatRoute.StartButton, HelicopterRoute.StartButton],
    ];

    [Fact]
    public void The_play_screens_controls_do_not_cover_each_other()
    {
        var run = new HouseRun();
        run.World.Step(1f / 60f);
        var hideButtons = run.World.Named(ObjectNames.AllBedButtons);
        string Place(GameObject go)
        {
            if (go.Transform.IsChildOf(hideButtons.Transform))
                return "hide";
            return SharedPlaces.FirstOrDefault(p => p.Contains(go.Name))?[0] ?? go.Name;
        }

        var controls = run.World.Objects.All.SelectMany(go => go.Components).OfType<KeyShortcut>()
            .Select(s => s.Required<RectTransform>())
            .Where(r => r.Canvas!.GameObject.Name == HouseHud.Canvas)
            .ToList();
        Assert.Contains(controls, r => r.GameObject.Name == ItemScreen.DropButton);
        var covering = new List<string>();
        for (var i = 0; i < controls.Count; i++)
            for (var j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                if (Place(a.GameObject) == Place(b.GameObject))
                    continue;
                var (ra, rb) = (a.CanvasRect, b.CanvasRect);
                if (ra.X < rb.X + rb.Width && rb.X < ra.X + ra.Width && ra.Y < rb.Y + rb.Height && rb.Y < ra.Y + ra.Height)
                    covering.Add($"{a.GameObject.Name} / {b.GameObject.Name}");
            }
        Assert.True(covering.Count == 0, "covering each other: " + string.Join(", ", covering));
    }
}
