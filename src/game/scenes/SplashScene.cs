using FiveDays.Game.Frontend;
using FiveDays.Game.Scenes.Menu;

namespace FiveDays.Game.Scenes;

/// <summary>
/// The first scene: black, then the title for fifteen seconds, then the menu. It also makes the objects that live
/// for the whole run: the values kept between scenes and the season's switch. Sprites by name: "vignette".
/// </summary>
public static class SplashScene
{
    public static void Build(World world)
    {
        var camera = Props.ViewCamera(world, "Main Camera", new Vector3(0f, 1.6f, 3f), new Vector3(0f, 1.6f, 0f));
        camera.Background = Color.Black;
        world.CreateObject("SplashController").AddComponent<setGameQuality>();

        // made once per run, since the splash opens only at launch
        var kept = world.CreateObject("BetweenScenesValues");
        kept.AddComponent<BetweenScenesValues>();
        kept.AddComponent<PlayVideoAds>();
        // the season is the calendar's: from the first of December to Twelfth Night the house is decorated
        var season = world.CreateObject(ChristmasScript.SwitchName).AddComponent<ItsTimeForChristmas>();
        season.itIsChristmas = IsChristmasSeason(world.Calendar.Today);

        var canvas = Ui.Canvas(world, "SplashCanvas", 0);
        Ui.Cover(world, "SplashBackground", canvas, Color.Black);
        var text = Ui.Group(world, "SplashText", canvas, active: false);
        Ui.Cover(world, "SplashVignette", text, new Color(0.25f, 0.03f, 0.02f, 0.5f), "vignette");
        Ui.Label(world, "SplashTitle", text, "FIVE DAYS", 0f, -30f, 1000f, 120f, 110f, color: Ui.Blood, bold: true);
        Ui.Label(world, "SplashLine", text, "Someone has locked the doors. They are still in the house.", 0f, 70f, 1000f, 40f, 28f, color: Ui.Dim);
        Ui.Label(world, "SplashHint", text, "Play with sound on, in the dark.", 0f, 280f, 1000f, 30f, 20f, color: Ui.Dim);
        canvas.AddComponent<splashScreenStart>().text = text;
    }

    public static bool IsChristmasSeason(DateOnly day) => day.Month == 12 || (day.Month == 1 && day.Day <= 6);
}
