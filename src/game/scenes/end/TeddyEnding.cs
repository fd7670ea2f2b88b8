using FiveDays.Game.Flow;
using FiveDays.Game.Scenes.Menu;

namespace FiveDays.Game.Scenes.End;

/// <summary>
/// The teddy ending's set, switched off until an ending switches it on: the old woman at the nursery door, the
/// cradle with or without the teddy, the ghost girl's picture, two cameras and their texts.
/// Sprites and textures by name: "pallidra" (the ghost girl), "boards", "wallpaper".
/// </summary>
public static class TeddyEnding
{
    public const string RootName = "TeddyEnding";

    public static GameObject Build(World world)
    {
        var root = world.CreateObject(RootName);
        root.SetActive(false);
        var t = root.Transform;
        var at = new Vector3(40f, 0f, 0f);

        Props.Box(world, "NurseryFloor", at + new Vector3(0f, -0.05f, 0f), new Vector3(6f, 0.1f, 6f), new Color(0.3f, 0.22f, 0.15f), "boards", t);
        Props.Box(world, "NurseryWall", at + new Vector3(0f, 1.5f, -3f), new Vector3(6f, 3f, 0.1f), new Color(0.38f, 0.34f, 0.3f), "wallpaper", t);
        Props.Box(world, "Cradle", at + new Vector3(1f, 0.35f, -2f), new Vector3(0.9f, 0.5f, 0.6f), new Color(0.4f, 0.28f, 0.18f), "boards", t);
        Props.Lamp(world, "NurseryLight", at + new Vector3(0.5f, 2.2f, -1f), new Color(0.8f, 0.6f, 0.5f), 0.8f, 6f, parent: t);

        var ending = root.AddComponent<startEndScene>();
        ending.fadeSpeed = 1f;
        ending.cam1 = Props.ViewCamera(world, "TeddyEndCam1", at + new Vector3(0f, 1.6f, 3f), at + new Vector3(0f, 1f, -2f)).GameObject;
        ending.cam1.Transform.SetParent(t);
        ending.cam2 = Props.ViewCamera(world, "TeddyEndCam2", at + new Vector3(2.5f, 1.4f, 1f), at + new Vector3(1f, 0.6f, -2f)).GameObject;
        ending.cam2.Transform.SetParent(t);
        foreach (var cam in new[] { ending.cam1, ending.cam2 })
        {
            cam.GetComponent<Camera>().Priority = 5;
            cam.SetActive(false);
        }

        ending.hagvor1 = Figures.OldWoman(world, "TeddyEndHagvor1", at + new Vector3(-1.5f, 0f, -1.5f), t);
        var move = ending.hagvor1.AddComponent<Animation>();
        move.AddClip(new AnimationClip("HagvorMoveCamera", 3f, WrapMode.ClampForever)
            .Position("", (0f, at + new Vector3(-1.5f, 0f, -1.5f)), (3f, at + new Vector3(-0.3f, 0f, 1.5f))));
        ending.hagvor1Anim = ending.hagvor1;
        // she breathes while she stands there
        var dress = ending.hagvor1.Transform.Children[0].GameObject;
        dress.AddComponent<Animation>().AddClip(new AnimationClip("idle", 2f, WrapMode.Loop)
            .Scale("", (0f, new Vector3(0.55f, 0.75f, 0.45f)), (1f, new Vector3(0.57f, 0.74f, 0.47f)), (2f, new Vector3(0.55f, 0.75f, 0.45f))));
        ending.hagvorAnim = dress;
        ending.hagvor2 = Figures.OldWoman(world, "TeddyEndHagvor2", at + new Vector3(0.2f, 0f, -1.6f), t);
        ending.hagvor2Gone = world.CreateObject("TeddyEndHagvor2Gone", t);
        ending.hagvor3Home = world.CreateObject("TeddyEndHagvor3Home", t);
        ending.HagvorGoneTeddy = world.CreateObject("HagvorGoneTeddy", t);
        ending.teddy = Figures.Teddy(world, "TeddyInCradle", at + new Vector3(1f, 0.75f, -2f), t);
        foreach (var go in new[] { ending.hagvor1, ending.hagvor2, ending.hagvor2Gone, ending.hagvor3Home, ending.HagvorGoneTeddy, ending.teddy })
            go.SetActive(false);

        var girl = Props.Shape(world, "PallidraPicture", Mesh.Quad, at + new Vector3(-1f, 1.4f, -2.9f), new Vector3(0.8f, 1.6f, 1f), new Color(0.85f, 0.88f, 0.92f, 0.9f), "pallidra", t);
        girl.GetComponent<MeshRenderer>().Material.ShaderName = teddyInVagga.TransparentShader;
        ending.pallidraTexture = girl;

        var sound = world.CreateObject("TeddyEndSound", t);
        var source = sound.AddComponent<AudioSource>();
        source.Clip = MenuSounds.Heartbeat();
        source.PlayOnAwake = true;
        sound.SetActive(false);
        ending.soundEffects = sound;

        var canvas = Ui.Canvas(world, "TeddyEndCanvas", 1);
        canvas.Transform.SetParent(t);
        ending.blackScreen = Ui.Cover(world, "TeddyEndBlack", canvas, Color.Black);
        ending.theEndText1 = Ui.Label(world, "TheEndText1", canvas, "She is still waiting for you.", 0f, 250f, 1000f, 40f, 30f, color: Ui.Dim).GameObject;
        ending.theEndText2 = Ui.Label(world, "TheEndText2", canvas, "The house is quiet. Nobody came back.", 0f, 250f, 1000f, 40f, 30f, color: Ui.Dim).GameObject;
        ending.theEndText1.SetActive(false);
        ending.theEndText2.SetActive(false);
        return root;
    }
}
