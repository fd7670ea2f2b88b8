using FiveDays.Game.Scenes.House;
using FiveDays.Game.Scenes.Menu;

namespace FiveDays.Game.Scenes.End;

/// <summary>
/// The teddy ending, played over the end scene's walk toward the house, whose views it takes. Without the teddy in
/// the cradle the old woman waits in the yard and comes for the view out of the closing fog. With it, the view rises
/// to the nursery window, lit, where the teddy sits by the ghost girl's face and the girl fades away. In practice
/// nobody waits: an empty chair on the porch, or the teddy alone in the window.
/// Textures by name: "wood", "fabric".
/// </summary>
public static class TeddyEnding
{
    public const string RootName = "TeddyEnding";
    public const string Cam1 = "TeddyEndCam1";
    public const string Cam2 = "TeddyEndCam2";

    /// <summary>The upper window on the right, behind which the nursery is.</summary>
    public static readonly Vector3 NurseryWindow = new(3.2f, 3.2f, -0.44f);

    /// <summary>The views sit on the walking camera and show the house over it, at a higher priority.</summary>
    public const int ViewPriority = 5;

    public static startEndScene Build(World world, GameObject walker)
    {
        var root = world.CreateObject(RootName);
        var t = root.Transform;
        var ending = root.AddComponent<startEndScene>();
        ending.fadeSpeed = 1f;

        ending.cam1 = View(world, Cam1, walker, walker.Transform.Position + walker.Transform.Forward);
        ending.cam2 = View(world, Cam2, walker, NurseryWindow + new Vector3(0f, -0.4f, 0f));
        ending.cam2.Required<Camera>().FieldOfView = 24f;
        // the view drifts on toward the window as the walk comes nearer, at half speed
        var drift = ending.cam2.AddComponent<Animation>();
        var up = ending.cam2.Transform.LocalEulerAngles;
        drift.AddClip(new AnimationClip("EndBookCamera", 7f, WrapMode.ClampForever)
            .Euler("", (0f, up), (7f, up + new Vector3(3f, -7f, 0f))));
        ending.cam2.AddComponent<animationSpeed1>().CameraAnim = ending.cam2;

        // the plain ending: she stands on the path and, once the fog has closed in, walks up to the view
        var path = new Vector3(-0.4f, 0f, 3f);
        ending.hagvor1 = Figures.OldWoman(world, "TeddyEndHagvor1", path, t);
        var toward = new AnimationClip("HagvorMoveCamera", 3f, WrapMode.ClampForever)
            .Position("", (0f, path), (3f, new Vector3(-0.15f, 0f, 9.3f)));
        ending.hagvor1.AddComponent<Animation>().AddClip(toward);
        ending.hagvor1Anim = ending.hagvor1;
        // she breathes while she stands there
        var dress = ending.hagvor1.Child("Dress");
        dress.AddComponent<Animation>().AddClip(new AnimationClip("idle", 2f, WrapMode.Loop)
            .Scale("", (0f, new Vector3(0.55f, 0.75f, 0.45f)), (1f, new Vector3(0.57f, 0.74f, 0.47f)), (2f, new Vector3(0.55f, 0.75f, 0.45f))));
        ending.hagvorAnim = dress;
        ending.hagvor3Home = EmptyChair(world, t);

        // the teddy ending: the nursery window, lit, with the old woman standing in it and the girl's face by the teddy
        ending.hagvor2 = world.CreateObject("TeddyEndNursery", t);
        // in front of the house's own window pane, and of its warm light when someone is at home
        var pane = new Vector3(NurseryWindow.X, NurseryWindow.Y, -0.425f);
        Props.Glow(world, "NurseryLight", Mesh.Cube, pane, new Vector3(1.2f, 1.3f, 0.05f), new Color(0.55f, 0.42f, 0.3f), ending.hagvor2.Transform);
        ending.hagvor2Gone = Silhouette(world, new Vector3(pane.X - 0.3f, pane.Y - 0.65f, -0.3f), ending.hagvor2.Transform);
        var paint = new Palette();
        ending.teddy = ItemLooks.Model(world, teddyInVagga.TeddyTag, "TeddyInCradle", t, paint);
        ending.teddy.Transform.Position = new Vector3(pane.X + 0.3f, pane.Y - 0.42f, -0.25f);
        ending.teddy.Transform.LocalScale = new Vector3(1.2f);
        var girl = Props.Shape(world, "PallidraPicture", Mesh.Quad, new Vector3(pane.X + 0.3f, pane.Y + 0.22f, -0.36f), new Vector3(0.34f, 0.46f, 1f),
            new Color(0.85f, 0.88f, 0.92f, 0.9f), "portrait", ending.hagvor2.Transform);
        var face = girl.Required<MeshRenderer>().RequiredMaterial();
        face.ShaderName = teddyInVagga.TransparentShader;
        face.Emission = new Color(0.35f, 0.37f, 0.4f);
        ending.pallidraTexture = girl;
        // in practice she has gone and the teddy sits alone in the middle of the window
        ending.HagvorGoneTeddy = ItemLooks.Model(world, teddyInVagga.TeddyTag, "HagvorGoneTeddy", t, paint);
        ending.HagvorGoneTeddy.Transform.Position = new Vector3(pane.X - 0.1f, pane.Y - 0.42f, -0.25f);
        ending.HagvorGoneTeddy.Transform.LocalScale = new Vector3(1.2f);

        foreach (var go in new[] { ending.hagvor1, ending.hagvor2, ending.hagvor3Home, ending.HagvorGoneTeddy, ending.teddy })
            go.SetActive(false);

        var sound = world.CreateObject("TeddyEndSound", walker.Transform);
        var source = sound.AddComponent<AudioSource>();
        source.Clip = new HouseSounds(17, world.Assets).CaughtSting();
        source.PlayOnAwake = true;
        sound.SetActive(false);
        ending.soundEffects = sound;

        // below the end scene's own screen, so its end text stays readable over this black
        var canvas = Ui.Canvas(world, "TeddyEndCanvas", -1);
        canvas.Transform.SetParent(t);
        ending.blackScreen = Ui.Cover(world, "TeddyEndBlack", canvas, Color.Black);
        ending.theEndText1 = Ui.Label(world, "TheEndText1", canvas, "Somebody in the house is still awake.", 0f, -270f, 1000f, 40f, 28f, color: Ui.Dim).GameObject;
        ending.theEndText2 = Ui.Label(world, "TheEndText2", canvas, "The house is quiet. Nobody came back.", 0f, -270f, 1000f, 40f, 28f, color: Ui.Dim).GameObject;
        ending.theEndText1.SetActive(false);
        ending.theEndText2.SetActive(false);
        return ending;
    }

    /// <summary>
    /// Hides both of her figures, the one on the path and the one in the nursery window, for an end in which she is not
    /// at home: the ending still switches them as it goes, under a holder that stays off.
    /// </summary>
    public static void SendHerAway(World world, startEndScene ending)
    {
        var away = world.CreateObject("TeddyEndHagvorAway", ending.Transform);
        away.SetActive(false);
        ending.hagvor1.Transform.SetParent(away.Transform);
        ending.hagvor2Gone.Transform.SetParent(away.Transform);
    }

    /// <summary>A view carried by the walking camera, turned toward <paramref name="lookAt"/> from where the walk begins.</summary>
    private static GameObject View(World world, string name, GameObject walker, Vector3 lookAt)
    {
        var view = world.CreateObject(name, walker.Transform);
        view.Transform.Position = walker.Transform.Position;
        view.Transform.LookAt(lookAt);
        var camera = view.AddComponent<Camera>();
        var own = walker.Required<Camera>();
        camera.FieldOfView = own.FieldOfView;
        camera.FarClip = own.FarClip;
        camera.Priority = ViewPriority;
        view.SetActive(false);
        return view;
    }

    /// <summary>Her dark shape behind the lit window: shoulders and head.</summary>
    private static GameObject Silhouette(World world, Vector3 foot, Transform parent)
    {
        var shade = new Color(0.05f, 0.04f, 0.04f);
        var her = world.CreateObject("TeddyEndHagvor2", parent);
        her.Transform.Position = foot;
        Props.Shape(world, "Shoulders", Mesh.Capsule, foot + new Vector3(0f, 0.35f, 0f), new Vector3(0.42f, 0.35f, 0.2f), shade, parent: her.Transform);
        Props.Shape(world, "Head", Mesh.Sphere, foot + new Vector3(0f, 0.85f, 0f), new Vector3(0.22f, 0.26f, 0.2f), shade, parent: her.Transform);
        return her;
    }

    /// <summary>Her rocking chair on the porch, empty.</summary>
    private static GameObject EmptyChair(World world, Transform parent)
    {
        var chair = world.CreateObject("TeddyEndEmptyChair", parent);
        var wood = new Color(0.3f, 0.2f, 0.12f);
        var at = new Vector3(-1.3f, 0.2f, 0.6f);
        Props.Box(world, "Seat", at + new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.06f, 0.5f), wood, "wood", chair.Transform);
        Props.Box(world, "Back", at + new Vector3(0f, 0.85f, -0.24f), new Vector3(0.5f, 0.8f, 0.06f), wood, "wood", chair.Transform);
        Props.Box(world, "Rocker", at + new Vector3(-0.22f, 0.05f, 0f), new Vector3(0.05f, 0.05f, 0.7f), wood, "wood", chair.Transform);
        Props.Box(world, "Rocker", at + new Vector3(0.22f, 0.05f, 0f), new Vector3(0.05f, 0.05f, 0.7f), wood, "wood", chair.Transform);
        Props.Box(world, "Blanket", at + new Vector3(0.05f, 0.5f, 0.02f), new Vector3(0.42f, 0.04f, 0.44f), new Color(0.35f, 0.12f, 0.1f), "fabric", chair.Transform);
        return chair;
    }
}
