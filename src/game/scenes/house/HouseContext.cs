namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What every builder of the house shares: the world, the plan of named places and objects, the surfaces, the sound
/// banks, the building calls and the look-ups. Groups sit at the origin, so every position an area gives is a world
/// position; boxes are unit cubes scaled to size. A look-up of a name that is missing throws, naming it.
/// </summary>
public sealed class HouseContext
{
    public HouseContext(World world, HousePlan? plan = null)
    {
        World = world;
        Plan = plan ?? new HousePlan();
    }

    public World World { get; }
    public HousePlan Plan { get; }
    public Palette Paint { get; } = new();

    // each bank makes its clips once per build, on first use
    public HuntSounds HuntSounds => huntSounds ??= new HuntSounds(World.Assets);
    public MachineSounds MachineSounds => machineSounds ??= new MachineSounds(World.Assets);
    public CreatureSounds CreatureSounds => creatureSounds ??= new CreatureSounds(World.Assets);

    private HuntSounds? huntSounds;
    private MachineSounds? machineSounds;
    private CreatureSounds? creatureSounds;

    /// <summary>What the gas cans' and the grenades' blasts reach, made on first use (the items lay the first can).</summary>
    public BlastReach Blasts => blasts ??= new BlastReach(this);

    private BlastReach? blasts;

    // ---- look-ups

    public GameObject GameController => Object(ObjectNames.GameController);
    public GameObject Player => Object(ObjectNames.Player);
    public GameObject Camera => Object(ObjectNames.MainCamera);
    public GameObject Hud => Object(HouseHud.Canvas);
    public GameObject Hagvor => Object(ObjectNames.HagvorParent);
    public GameObject Brumlek => Object(ObjectNames.BrumlekParent);

    /// <summary>An object by name, switched on or off.</summary>
    public GameObject Object(string name) => World.Named(name);

    public T Get<T>(string name) where T : class => Object(name).Required<T>();

    /// <summary>A widget of the play screen.</summary>
    public GameObject Widget(string name) => Hud.Child(name);

    public T Widget<T>(string name) where T : class => Widget(name).Required<T>();

    /// <summary>A named place of the plan.</summary>
    public Vector3 Point(string name) => Plan.Point(name);

    /// <summary>Records a named place in the plan.</summary>
    public void Point(string name, Vector3 position) => Plan.Points[name] = position;

    // ---- building

    public GameObject Group(string name, GameObject? parent = null) => World.CreateObject(name, parent?.Transform);

    /// <summary>Drawn only: trim, decor, anything the player may pass through or never reaches.</summary>
    public GameObject Box(string name, GameObject parent, Vector3 center, Vector3 size, Material material, float yaw = 0f) =>
        Shape(name, parent, Mesh.Cube, center, size, material, new Vector3(0f, yaw, 0f));

    public GameObject Shape(string name, GameObject parent, Mesh mesh, Vector3 center, Vector3 scale, Material material,
        Vector3 euler = default, bool isStatic = true)
    {
        var go = World.CreateObject(name, parent?.Transform);
        go.Transform.LocalPosition = center;
        go.Transform.LocalEulerAngles = euler;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.Static = isStatic;
        return go;
    }

    /// <summary>A drawn box with a collider of its own size: walls, furniture, anything that blocks.</summary>
    public GameObject Solid(string name, GameObject parent, Vector3 center, Vector3 size, Material material,
        string tag = Tags.Untagged, float yaw = 0f)
    {
        var go = Box(name, parent, center, size, material, yaw);
        go.Tag = tag;
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>
    /// A walkable slab whose top is at <paramref name="top"/>. The surface tag is what the footsteps and the
    /// enemies' ground rays read, so every piece a foot can land on carries one.
    /// </summary>
    public GameObject Floor(string name, GameObject parent, float x0, float x1, float z0, float z1, float top, string tag,
        Material material, float thickness = 0.2f)
    {
        var go = Solid(name, parent, new Vector3((x0 + x1) / 2f, top - thickness / 2f, (z0 + z1) / 2f),
            new Vector3(x1 - x0, thickness, z1 - z0), material, tag);
        go.Required<BoxCollider>().Walkable = true;
        return go;
    }

    /// <summary>A ceiling face, drawn downward, under the slab of the storey above.</summary>
    public GameObject Ceiling(string name, GameObject parent, float x0, float x1, float z0, float z1, float y, Material material) =>
        // a hair below the slab above, so the two faces never fight
        Shape(name, parent, Mesh.Plane, new Vector3((x0 + x1) / 2f, y - 0.01f, (z0 + z1) / 2f), new Vector3(x1 - x0, 1f, z1 - z0),
            material, new Vector3(180f, 0f, 0f));

    /// <summary>An invisible volume; on the layer rays skip so it never blocks a look or a shot.</summary>
    public GameObject Volume(string name, GameObject? parent, Vector3 center, Vector3 size, string tag = Tags.Untagged)
    {
        var go = World.CreateObject(name, parent?.Transform);
        go.Transform.LocalPosition = center;
        go.Tag = tag;
        go.Layer = GameLayers.IgnoreRaycast;
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = true;
        return go;
    }

    /// <summary>
    /// A trigger volume at a world place, on the layer rays skip, with a kinematic body when it must notice static
    /// things.
    /// </summary>
    public GameObject Sensor(string name, GameObject parent, Vector3 centre, Vector3 size, bool body = false)
    {
        var go = Group(name, parent);
        go.Transform.Position = centre;
        go.Layer = GameLayers.IgnoreRaycast;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        if (body)
            FigureParts.Kinematic(go);
        return go;
    }

    /// <summary>An empty object at a named place, recorded in the plan under the same name.</summary>
    public GameObject Marker(string name, GameObject parent, Vector3 position, float yaw = 0f)
    {
        var go = World.CreateObject(name, parent?.Transform);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        Plan.Points[name] = position;
        return go;
    }

    /// <summary>An empty object standing at a world place, turned by a yaw; a position reference for a brain.</summary>
    public Transform Spot(string name, GameObject parent, Vector3 at, float yaw = 0f)
    {
        var go = Group(name, parent);
        go.Transform.Position = at;
        go.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        return go.Transform;
    }

    /// <summary>
    /// A sound object: its clip plays each time it is switched on and, unless it loops, it switches itself off
    /// when the clip has played, so the next switch-on plays it again. It starts switched off.
    /// </summary>
    public GameObject SoundObject(string name, GameObject parent, AudioClip clip, float volume = 1f, bool loop = false, float maxDistance = 20f)
    {
        var go = Group(name, parent);
        go.Layer = GameLayers.IgnoreRaycast;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        source.PlayOnAwake = true;
        source.SpatialBlend = 1f;
        source.MaxDistance = maxDistance;
        if (!loop)
            go.AddComponent<SoundObjectOff>();
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// How much brighter and further every lamp shines than the figures its builder gives: enough to find the way
    /// through each room at every graphics level, still dim between the lamps. The walls keep a lamp's light in its
    /// own room (the baked light is shadowed), so a lamp has to light its room by itself and its bounce.
    /// </summary>
    public const float LampGain = 1.6f;
    public const float LampReach = 1.2f;

    /// <summary>
    /// A warm bulb: a small glowing shape with a point light just below it. A lamp that never switches is baked into
    /// the static surfaces' light maps; one that comes and goes with what it hangs on is lit live only.
    /// </summary>
    public GameObject Lamp(string name, GameObject parent, Vector3 position, float range = 6f, float intensity = 1f,
        bool hanging = true, bool baked = true)
    {
        var lamp = World.CreateObject(name, parent?.Transform);
        lamp.Transform.LocalPosition = position;
        if (hanging)
        {
            Shape("Cord", lamp, Mesh.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(0.015f, 0.5f, 0.015f), Paint.Black, isStatic: false);
            Shape("Shade", lamp, Mesh.Cone, new Vector3(0f, 0.02f, 0f), new Vector3(0.34f, 0.18f, 0.34f), Paint.DarkWood, isStatic: false);
        }
        Shape("Bulb", lamp, Mesh.Sphere, new Vector3(0f, -0.06f, 0f), new Vector3(0.1f, 0.12f, 0.1f), Paint.LampGlow, isStatic: false);
        var light = lamp.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.72f, 0.42f);
        light.Range = range * LampReach;
        light.Intensity = intensity * LampGain;
        light.Baked = baked;
        return lamp;
    }
}
