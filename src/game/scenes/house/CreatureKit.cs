using FiveDays.Game.Common;
using FiveDays.Game.House;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What the creature builders share: the hubs they wire to (found loudly: a missing one is a broken house),
/// figure parts, pose clips, sound objects, volumes and places.
/// </summary>
public sealed class CreatureKit
{
    public CreatureKit(World world, HousePlan plan)
    {
        World = world;
        Plan = plan;
        GameController = Need(ObjectNames.GameController);
        Player = Need(ObjectNames.Player);
        Camera = Player.Transform.FindDeep(ObjectNames.MainCamera)?.GameObject ?? Need(ObjectNames.MainCamera);
        Hagvor = Need(ObjectNames.HagvorParent);
        Brumlek = Need(ObjectNames.BrumlekParent);
        Hud = Need(HouseHud.Canvas);
        Root = world.CreateObject(HouseCreatures.Root);
    }

    public World World { get; }
    public HousePlan Plan { get; }
    public GameObject GameController { get; }
    public GameObject Player { get; }
    public GameObject Camera { get; }
    public GameObject Hagvor { get; }
    public GameObject Brumlek { get; }
    public GameObject Hud { get; }
    public GameObject Root { get; }
    public CreatureSounds Sounds { get; } = new();

    /// <summary>An object of the house by name, switched on or not; a missing one stops the build.</summary>
    public GameObject Need(string name) =>
        World.Find(name) ?? World.Objects.FindIncludingInactive(name)
        ?? throw new InvalidOperationException($"the creatures need the house object '{name}', and the house has none");

    public T Need<T>(GameObject holder) where T : class =>
        holder.GetComponent<T>() ?? throw new InvalidOperationException($"the creatures need a {typeof(T).Name} on '{holder.Name}'");

    public Vector3 Point(string name) => Plan.Point(name);

    public GameObject Group(string name, GameObject parent) => World.CreateObject(name, (parent ?? Root).Transform);

    /// <summary>An empty object standing at a place, turned by a yaw; a position reference for a brain.</summary>
    public Transform Marker(string name, GameObject parent, Vector3 at, float yaw = 0f)
    {
        var go = Group(name, parent);
        go.Transform.Position = at;
        go.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        return go.Transform;
    }

    public static GameObject Pivot(GameObject parent, string name, Vector3 at, Vector3? euler = null) =>
        EnemyFigures.Pivot(parent.World, name, parent, at, euler);

    public static GameObject Part(GameObject parent, string name, Mesh mesh, Vector3 at, Vector3 scale, Color colour, Vector3? euler = null,
        float gloss = 0.15f) =>
        EnemyFigures.Part(parent.World, name, parent, mesh, at, scale, colour, euler, gloss);

    /// <summary>A drawn box in one of the house's surfaces.</summary>
    public static GameObject Part(GameObject parent, string name, Mesh mesh, Vector3 at, Vector3 scale, Material material)
    {
        var go = Part(parent, name, mesh, at, scale, Color.White);
        go.GetComponent<MeshRenderer>().Material = material;
        return go;
    }

    /// <summary>A part that glows without light: eyes in the dark.</summary>
    public static GameObject Glow(GameObject parent, string name, Vector3 at, Vector3 scale, Color colour)
    {
        var go = Part(parent, name, Mesh.Sphere, at, scale, colour);
        go.GetComponent<MeshRenderer>().Material.Emission = colour;
        return go;
    }

    /// <summary>A trigger volume on the layer rays skip, with a kinematic body when it must notice static things.</summary>
    public GameObject Volume(string name, GameObject parent, Vector3 centre, Vector3 size, bool body = false)
    {
        var go = Group(name, parent);
        go.Transform.Position = centre;
        go.Layer = GameLayers.IgnoreRaycast;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        if (body)
            Kinematic(go);
        return go;
    }

    public static Rigidbody Kinematic(GameObject go)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        return rb;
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

    /// <summary>A plain sound source for clips a component plays itself.</summary>
    public static AudioSource Source(GameObject go, float maxDistance = 20f)
    {
        var source = go.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = maxDistance;
        return source;
    }
}
