using static FiveDays.Game.Scenes.House.HudWidgets;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The three ways out in a vehicle: the boat in the sewer, the helicopter on its pad and the car in the garage,
/// with the fuel filler that fills the boat's and the helicopter's tanks. <see cref="Build"/> makes each route's
/// clips, views, volumes, buttons, texts and sounds (after the items and the hiding places, whose objects they
/// take); <see cref="Wire"/> joins them to the hubs, the enemies and the play screen.
/// </summary>
public static class Departures
{
    public const string Root = "Departures";
    public const string TheEndText = "TheEndText";

    public static void Build(HouseContext house)
    {
        var root = house.World.CreateObject(Root);
        var sounds = new RouteSounds(house.World.Assets);
        var hud = house.World.Named(HouseHud.Canvas);
        var end = Line(house.World, hud, TheEndText, "THE END", new Vector2(0f, -40f), 112f);
        end.Transform.SetSiblingIndex(hud.Transform.Children.Count - 1);
        FuelFiller.Build(house.World, root, sounds);
        BoatRoute.Build(house, root, sounds);
        HelicopterRoute.Build(house, root, sounds);
        CarRoute.Build(house, root, sounds);
    }

    public static void Wire(HouseContext h)
    {
        FuelFiller.Wire(h);
        BoatRoute.Wire(h);
        HelicopterRoute.Wire(h);
        CarRoute.Wire(h);
        var exits = h.GameController.Required<Flow.CheckExitDoor>();
        // the flight leaves the baby behind with the old people
        exits.baby = h.Object(ObjectNames.PallidraBaby);
        // the main-door exit and the helicopter crash stop the player's own touch look
        exits.playerStop = h.Camera;
        exits.playerStopscript = h.Camera.Required<Player.CameraFollowExample>();
    }

    // ---- shared pieces ---------------------------------------------------------------------------------

    /// <summary>An object whose sound plays each time it is switched on; it starts switched off.</summary>
    public static GameObject Sound(World world, string name, GameObject parent, AudioClip clip, bool loop, float volume,
        float spatial = 0f, float maxDistance = 30f)
    {
        var go = world.CreateObject(name, parent?.Transform);
        go.Layer = GameLayers.IgnoreRaycast;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        source.PlayOnAwake = true;
        source.SpatialBlend = spatial;
        source.MaxDistance = maxDistance;
        go.SetActive(false);
        return go;
    }

    /// <summary>A line of text on the play screen, switched off; hints sit above the middle, titles on it.</summary>
    public static GameObject Line(World world, GameObject parent, string name, string words, Vector2 at, float size = 28f)
    {
        var go = Rect(world, name, parent, Centre, at, new Vector2(1000f, size * 1.6f));
        AddText(go, words, size, new Color(0.92f, 0.86f, 0.78f, 0.95f), bold: size > 40f).RaycastTarget = false;
        go.SetActive(false);
        return go;
    }

    /// <summary>A hint where the item hints show, drawn under the overlays and the black screen as they are.</summary>
    public static GameObject Hint(World world, GameObject hud, string name, string words)
    {
        var go = Line(world, hud, name, words, new Vector2(0f, 140f));
        BelowOverlays(hud, go);
        return go;
    }

    /// <summary>A round on-screen button, switched off, pressed on the desktop by <paramref name="key"/>.</summary>
    public static Button Button(World world, string name, GameObject parent, Vector2 at, float size, string label, string key,
        string sprite = "circle")
    {
        var button = AddButton(world, name, parent, BottomRight, at, size, label, key, sprite);
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>Controls draw under the overlays, the black screen and the titles, as the play screen's own do.</summary>
    public static void BelowOverlays(GameObject hud, GameObject go)
    {
        if (go.Transform.Parent != hud.Transform)
            return;
        var below = hud.Child(HouseHud.BloodScreenDay4).Transform.GetSiblingIndex();
        go.Transform.SetSiblingIndex(below);
    }

    public static Camera View(World world, string name, GameObject parent, Vector3 localAt, Vector3 localEuler, int priority,
        float fieldOfView, float far)
    {
        var go = world.CreateObject(name, parent?.Transform);
        go.Transform.LocalPosition = localAt;
        go.Transform.LocalEulerAngles = localEuler;
        var camera = go.AddComponent<Camera>();
        camera.Priority = priority;
        camera.FieldOfView = fieldOfView;
        camera.NearClip = 0.05f;
        camera.FarClip = far;
        return camera;
    }

    /// <summary>An old person who stands and looks about, built like the game-over scenes' figures; switched off.</summary>
    public static GameObject Watcher(World world, string name, GameObject parent, Vector3 feet, float yaw, bool her)
    {
        var root = EnemyFigures.Pivot(world, name, parent, feet, new Vector3(0f, yaw, 0f));
        var (anim, _, _) = her ? EnemyFigures.HagvorBody(world, root, name + "Anim") : EnemyFigures.BrumlekBody(world, root, name + "Anim");
        var clips = anim.Required<Animation>();
        clips.DefaultClip = clips.State(her ? "Look" : "search").Clip;
        clips.PlayAutomatically = true;
        root.SetActive(false);
        return root;
    }

    /// <summary>Everything drawn under <paramref name="root"/> moves: none of it may be merged into the fixed geometry.</summary>
    public static void Moving(GameObject root)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            r.Static = false;
    }

    /// <summary>A drawn box or other shape that moves with its parent.</summary>
    public static GameObject Part(World world, string name, GameObject parent, Mesh mesh, Vector3 localAt, Vector3 scale, Material material,
        Vector3 euler = default)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = localAt;
        go.Transform.LocalEulerAngles = euler;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.Static = false;
        return go;
    }

    /// <summary>A trigger volume on the layer rays skip, placed in its parent's frame.</summary>
    public static GameObject Volume(World world, string name, GameObject parent, Vector3 localAt, Vector3 size)
    {
        var go = world.CreateObject(name, parent?.Transform);
        go.Transform.LocalPosition = localAt;
        go.Layer = GameLayers.IgnoreRaycast;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        box.NavIgnore = true;
        return go;
    }

    /// <summary>A place the player is put, its pivot standing on <paramref name="feet"/>.</summary>
    public static GameObject Stand(World world, string name, GameObject parent, Vector3 feet, float yaw)
    {
        var go = world.CreateObject(name, parent?.Transform);
        go.Transform.Position = feet + new Vector3(0f, HousePlayer.PivotHeight + 0.05f, 0f);
        go.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        return go;
    }
}
