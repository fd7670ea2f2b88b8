using FiveDays.Game.Scenes.End;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Scenes.Menu;

namespace FiveDays.Game.Scenes;

/// <summary>
/// After the main door: the walk up the road toward the house, who is still at home, the end text, then the menu.
/// The teddy ending plays over the same walk and through its views (<see cref="TeddyEnding"/>): the two end at the
/// same moment. When the end text comes up, the fog lifts and the last seconds run slow.
/// </summary>
public static class EndSceneBuilder
{
    public static readonly Vector3 CameraStart = new(0f, 1.7f, 16f);

    public static void Build(World world)
    {
        EndHouse.Build(world);
        var camera = Props.ViewCamera(world, "Main Camera", CameraStart, new Vector3(0f, 2.2f, -4f), 50f).GameObject;
        var anim = camera.AddComponent<Animation>();
        var music = world.CreateObject("EndMusic");
        var source = music.AddComponent<AudioSource>();
        source.Clip = MenuSounds.Drone("end-music", 41.2f, 0.3f);
        source.Volume = 0.55f;
        var endMusic = music.AddComponent<playEndMusic>();
        // each walk toward the house starts the music on its first frame
        anim.AddClip(Dolly("BothHome", new Vector3(0f, 1.7f, 9f)).Event(0.05f, _ => endMusic.play()));
        anim.AddClip(Dolly("HagvorOrBrumlekHome", new Vector3(-1f, 1.7f, 8f)).Event(0.05f, _ => endMusic.play()));
        anim.AddClip(Dolly("NoHome", new Vector3(1f, 1.7f, 7f)).Event(0.05f, _ => endMusic.play()));

        // she is drawn by the teddy ending that plays over this walk, on the path or in the nursery window, so the
        // groups that have her at home hold no figure of her own: she would stand there twice
        var both = world.CreateObject("HVBRhome");
        Figures.OldMan(world, "BrumlekOnPorch", new Vector3(0.8f, 0.2f, 0.5f), both.Transform);
        EndHouse.LitWindows(world, both.Transform);
        var hagvor = world.CreateObject("Hagvor");
        EndHouse.LitWindows(world, hagvor.Transform);
        var brumlek = world.CreateObject("Brumlek");
        Figures.OldMan(world, "BrumlekAlone", new Vector3(0f, 0.2f, 0.5f), brumlek.Transform);
        EndHouse.LitWindows(world, brumlek.Transform);
        var nobody = world.CreateObject("HVBRNothome");
        Props.Box(world, "OpenDoorGap", new Vector3(0.35f, 1.1f, -0.42f), new Vector3(0.5f, 2.2f, 0.05f), Color.Black, parent: nobody.Transform);
        var car = EndHouse.OldCar(world);
        foreach (var shown in new[] { both, hagvor, brumlek, nobody, car })
            shown.SetActive(false);

        var canvas = Ui.Canvas(world, "EndCanvas", 0);
        var black = Ui.Cover(world, "BlackScreen", canvas, Color.Black);
        var theEndCover = Ui.Cover(world, "BlackScreenTheEnd", canvas, new Color(0f, 0f, 0f, 0.8f)).GameObject;
        theEndCover.SetActive(false);
        var theEnd = Ui.Group(world, "TheEndText", canvas, active: false);
        Ui.Label(world, "TheEndTitle", theEnd, "THE END", 0f, -30f, 900f, 110f, 96f, color: Ui.Blood, bold: true);
        Ui.Label(world, "TheEndLine", theEnd, "You got out. The house keeps its lights on.", 0f, 60f, 900f, 40f, 28f, color: Ui.Dim);

        var end = world.CreateObject("EndSceneController").AddComponent<EndSceneControll>();
        end.Camera = camera;
        end.blackScreenTexture = black;
        end.TheEndText = theEnd;
        end.BlackScreenTheEnd = theEndCover;
        end.OldCar = car;
        end.HVBRhome = both;
        end.HVBRNothome = nobody;
        end.Hagvor = hagvor;
        end.Brumlek = brumlek;

        var teddy = TeddyEnding.Build(world, camera);
        // with only the old man playing she is not at home, whichever way the teddy ending goes
        if (world.Settings.GetInt(SettingKeys.EnemyMode) == EnemyMode.OnlyBrumlek)
            TeddyEnding.SendHerAway(world, teddy);
        // the player's last breath as she reaches the view
        var breath = world.CreateObject("EndSound", theEnd.Transform);
        breath.Transform.Position = new Vector3(0f, 1.7f, 10f);
        var last = breath.AddComponent<endSound>();
        last.playerEnd = new HouseSounds(19, world.Assets).Hit();
        teddy.hagvor1Anim.Required<Animation>().State("HagvorMoveCamera").Clip.Event(2.9f, _ => last.startEndSound());
        var slow = world.CreateObject("EndSlowMotion", theEnd.Transform).AddComponent<StartTrailer>();
        slow.Cam1 = teddy.cam1;
        slow.Cam2 = teddy.cam2;
    }

    private static AnimationClip Dolly(string name, Vector3 to) =>
        new AnimationClip(name, 14f, WrapMode.ClampForever).Position("", (0f, CameraStart), (14f, to));
}
