/*
 * Each helper creates one object in the given world, sets its transform, adds the component it
 * exists for and returns the result for further changes. Box and Glow both build on Shape, so a
 * change there reaches both, while Lamp and ViewCamera create their own objects. Nothing is kept
 * here between calls.
 */
namespace FiveDays.Game.Scenes.Menu;

/// <summary>Primitives for the front end's small 3D sets (the menu's room, the end scene's house).</summary>
public static class Props
{
    public static GameObject Shape(World world, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color,
        string? texture = null, Transform? parent = null)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // A null texture leaves the material with its plain colour. Each call makes a new
        // material, so altering one shape's material, as Glow does, leaves other shapes alone.
        renderer.Material = new Material(color, texture != null ? new Texture(texture) : null);
        return go;
    }

    public static GameObject Box(World world, string name, Vector3 position, Vector3 scale, Color color, string? texture = null,
        Transform? parent = null) => Shape(world, name, Mesh.Cube, position, scale, color, texture, parent);

    /// <summary>A small glowing shape that reads as a light source.</summary>
    public static GameObject Glow(World world, string name, Mesh mesh, Vector3 position, Vector3 scale, Color glow, Transform? parent = null)
    {
        var go = Shape(world, name, mesh, position, scale, glow, null, parent);
        go.Required<MeshRenderer>().RequiredMaterial().Emission = glow;
        return go;
    }

    public static Light Lamp(World world, string name, Vector3 position, Color color, float intensity, float range,
        LightKind kind = LightKind.Point, Transform? parent = null)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.Position = position;
        var light = go.AddComponent<Light>();
        light.Kind = kind;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }

    public static Camera ViewCamera(World world, string name, Vector3 position, Vector3 lookAt, float fieldOfView = 55f)
    {
        var go = world.CreateObject(name);
        go.Transform.Position = position;
        // The position must be set first, because LookAt turns the camera from where it stands
        // towards the point.
        go.Transform.LookAt(lookAt);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.FarClip = 60f;
        return camera;
    }
}
